using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Tells a player who has played every main level that the tournament ends here for them, with a gift.</summary>
public sealed class AttemptsTournamentReachedEndView : UIView
{
    public event Action CloseClicked = delegate { };

    public void OnClose(UIEvent e) => CloseClicked();
}
