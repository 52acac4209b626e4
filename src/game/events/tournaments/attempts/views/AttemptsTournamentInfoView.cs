using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Moravel;

namespace CorvaneModules.AttemptsTournament;

/// <summary>How the tournament works: the points of a win by the try it took, the time left, and the qualifying goal.</summary>
public sealed class AttemptsTournamentInfoView : UIView
{
    [Authored, Required]
    private UILabel timeLabel = null!;

    /// <summary>As many as the points table has rows, from the first try on.</summary>
    [Authored]
    private List<UILabel> pointsLabels = [];

    [Authored, Required]
    private SceneObject qualification = null!;

    [Authored, Required]
    private UILabel goalLabel = null!;

    [Authored, Required]
    private AnimatedProgressBar goalBar = null!;

    private Func<int>? secondsLeft;

    public event Action Dismissed = delegate { };

    /// <param name="points">The points table, fewest failed attempts first.</param>
    /// <param name="goal">The qualifying goal's progress and amount; none once qualified.</param>
    public void Initialize(
        IReadOnlyList<PointsForAttempt> points,
        Func<int> secondsLeft,
        (int Progress, int Amount)? goal
    )
    {
        this.secondsLeft = secondsLeft;
        for (var i = 0; i < pointsLabels.Count; i++)
            pointsLabels[i].text = i < points.Count ? points[i].Points.ToString(CultureInfo.InvariantCulture) : "-";
        qualification.SetActive(goal is not null);
        if (goal is { } shown)
        {
            goalLabel.text = string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Collect {0} tokens to enter the tournament!"),
                shown.Amount
            );
            goalBar.SetValue(Math.Min(shown.Progress, shown.Amount), Math.Max(1, shown.Amount));
        }
        Tick();
    }

    public void OnClose(UIEvent e) => Dismissed();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Tick();
    }

    private void Tick()
    {
        if (secondsLeft is not null)
            timeLabel.text = TournamentCountdown.Format(secondsLeft());
    }
}

/// <summary>The time left of a tournament as the views show it: days and hours, or hours, minutes and seconds.</summary>
public static class TournamentCountdown
{
    /// <summary>Beyond a year the instance has no end that a player should count down to, and nothing shows.</summary>
    public static string Format(int seconds)
    {
        if (seconds > 365 * 86400)
            return "";
        if (seconds <= 0)
            return L.Get("Ended");
        var left = TimeSpan.FromSeconds(seconds);
        return left.TotalDays >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)left.TotalDays, left.Hours)
            : string.Format(
                CultureInfo.InvariantCulture,
                "{0:D2}:{1:D2}:{2:D2}",
                (int)left.TotalHours,
                left.Minutes,
                left.Seconds
            );
    }
}
