using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IIntroView"/>
/// <remarks>Named apart from the boot's own intro, since templates find their class by its name.</remarks>
public sealed class TeamIntroView : UIView, IIntroView
{
    public event Action ContinuePressed = delegate { };
    public event Action ClosePressed = delegate { };

    /// <summary>Bound to the continue button.</summary>
    public void ContinueClicked(UIEvent? uiEvent) => ContinuePressed();

    /// <summary>Bound to the close button and the back key.</summary>
    public void CloseClicked(UIEvent? uiEvent) => ClosePressed();
}
