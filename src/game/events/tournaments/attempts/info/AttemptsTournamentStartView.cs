using CorvaneModules.BriskUi;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The announcement that an end-of-content tournament has begun.</summary>
public interface IAttemptsTournamentStartView : IUIView
{
    event Action CloseClicked;
}

/// <inheritdoc cref="IAttemptsTournamentStartView"/>
public sealed class AttemptsTournamentStartView : UIView, IAttemptsTournamentStartView
{
    public event Action CloseClicked = delegate { };

    public void OnClose(UIEvent e) => CloseClicked();
}
