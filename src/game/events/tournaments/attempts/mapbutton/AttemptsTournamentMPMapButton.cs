using System.Globalization;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using Moravel;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The tournament's button down the map's left edge: the qualifying goal's bar until the player is in, then the
/// player's rank, and the time left below.</summary>
public sealed class AttemptsTournamentMPMapButton : ButtonAreaButton
{
    [Authored, Required]
    private SceneObject qualifying = null!;

    [Authored, Required]
    private AnimatedProgressBar bar = null!;

    [Authored, Required]
    private SceneObject ranked = null!;

    [Authored, Required]
    private UILabel rankLabel = null!;

    [Authored, Required]
    private UILabel timeLabel = null!;

    /// <param name="goal">Progress and amount while qualifying; none once in.</param>
    /// <param name="rank">The rank last shown, 0 before any.</param>
    public void Show((int Progress, int Amount)? goal, int rank, string timeLeft)
    {
        qualifying.SetActive(goal is not null);
        ranked.SetActive(goal is null);
        if (goal is { } shown)
            bar.SetValue(Math.Min(shown.Progress, shown.Amount), Math.Max(1, shown.Amount));
        else
            rankLabel.text = rank > 0 ? "#" + rank.ToString(CultureInfo.InvariantCulture) : "?";
        timeLabel.text = timeLeft;
    }
}
