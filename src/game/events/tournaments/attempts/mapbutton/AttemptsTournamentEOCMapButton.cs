using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The end-of-content tournament's button down the map's left edge: the player's rank, and the time left
/// below.</summary>
[Authored]
public sealed class AttemptsTournamentEOCMapButton : ButtonAreaButton
{
    private UILabel rankLabel = null!;

    private UILabel timeLabel = null!;

    public void Show(int rank, string timeLeft)
    {
        rankLabel.text = TournamentMapButtonBase.RankText(rank);
        timeLabel.text = timeLeft;
    }
}
