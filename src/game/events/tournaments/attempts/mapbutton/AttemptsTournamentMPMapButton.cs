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
    /// <param name="normalizedProgress">The bar's fill; more than the goal fills it.</param>
    public void UpdateVisuals(bool hasQualified, float normalizedProgress)
    {
        qualifying.SetActive(!hasQualified);
        ranked.SetActive(hasQualified);
        if (!hasQualified)
            bar.SetProgressBarSize(Math.Clamp(normalizedProgress, 0f, 1f));
    }

    public void Show(int rank, string timeLeft)
    {
        rankLabel.text = RankText(rank);
        timeLabel.text = timeLeft;
    }
}
