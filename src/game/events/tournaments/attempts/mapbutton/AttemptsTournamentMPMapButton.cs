using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The tournament's button down the map's left edge: the qualifying goal's bar until the player is in, then the
/// player's rank, and the time left below.</summary>
public sealed class AttemptsTournamentMPMapButton : TournamentMapButtonBase
{
    [Authored, Required]
    private UILabel timeLabel = null!;

    /// <inheritdoc cref="TournamentMapButtonBase.ShowProgress"/>
    public void Show((int Progress, int Amount)? goal, int rank, string timeLeft)
    {
        ShowProgress(goal, rank);
        timeLabel.text = timeLeft;
    }
}
