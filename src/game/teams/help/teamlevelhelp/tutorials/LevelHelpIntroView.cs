using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The intro of level help at the garden's rest: Continue goes to the team, Close lets the rest go on.</summary>
public interface ILevelHelpIntroView : IUIView
{
    event Action ContinuePressed;

    event Action ClosePressed;
}

/// <inheritdoc cref="ILevelHelpIntroView"/>
public sealed class LevelHelpIntroView : UIView, ILevelHelpIntroView
{
    public event Action ContinuePressed = delegate { };

    public event Action ClosePressed = delegate { };

    /// <summary>Bound to the continue button.</summary>
    public void Continue(UIEvent? uiEvent) => ContinuePressed();

    /// <summary>Bound to the close button and the back key.</summary>
    public void Dismiss(UIEvent? uiEvent) => ClosePressed();
}
