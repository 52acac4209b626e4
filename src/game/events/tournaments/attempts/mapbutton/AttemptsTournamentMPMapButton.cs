using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The tournament's button down the map's left edge: the qualifying goal's bar until the player is in, then the
/// player's rank, and the time left below.</summary>
[Authored]
public sealed class AttemptsTournamentMPMapButton : TournamentMapButtonBase
{
    private UILabel timeLabel = null!;

    /// <param name="hasQualified">Shows the rank once in, the qualifying goal's bar before.</param>
    /// <param name="normalizedProgress">The bar's fill, the goal's progress over its amount; more than the goal fills
    /// it.</param>
    public void UpdateVisuals(bool hasQualified, float normalizedProgress)
    {
        notQualifiedPivot.SetActive(!hasQualified);
        qualifiedPivot.SetActive(hasQualified);
        if (!hasQualified)
            bar.SetProgressBarSize(Math.Clamp(normalizedProgress, 0f, 1f));
    }

    /// <summary>The bar's count, as "12/30": an empty bar alone reads as a dark blank, so it says how far the goal
    /// is, as the leagues' bars do.</summary>
    public void ShowGoalCount((int Progress, int Amount) goal) =>
        bar.SetValue(Math.Clamp(goal.Progress, 0, Math.Max(goal.Amount, 0)), Math.Max(1, goal.Amount));

    public void Show(int rank, string timeLeft)
    {
        rankLabel.text = RankText(rank);
        timeLabel.text = timeLeft;
    }
}
