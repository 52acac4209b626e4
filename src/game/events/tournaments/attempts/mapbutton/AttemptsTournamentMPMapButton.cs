using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The tournament's button down the map's left edge: the qualifying goal's bar until the player is in, then the
/// player's rank, and the time left below.</summary>
public sealed class AttemptsTournamentMPMapButton : TournamentMapButtonBase
{
    [Authored, Required]
    private UILabel timeLabel = null!;

    /// <param name="hasQualified">Shows the rank once in, the bar before.</param>
    /// <param name="goal">The bar's fill and count, as "12/30"; more than the goal fills it.</param>
    public void UpdateVisuals(bool hasQualified, (int Progress, int Amount) goal)
    {
        qualifying.SetActive(!hasQualified);
        ranked.SetActive(hasQualified);
        // An empty bar alone reads as a dark blank, so it says how far the goal is, as the leagues' bars do.
        if (!hasQualified)
            bar.SetValue(Math.Clamp(goal.Progress, 0, Math.Max(goal.Amount, 0)), Math.Max(1, goal.Amount));
    }

    public void Show(int rank, string timeLeft)
    {
        rankLabel.text = RankText(rank);
        timeLabel.text = timeLeft;
    }
}
