using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamBoostersForRureze;

/// <inheritdoc cref="IBoosterHelpTutorialView"/>
public sealed class BoosterHelpTutorialView : UIView, IBoosterHelpTutorialView
{
    [Authored, Required]
    public UIElement helpButtonHole = null!;

    [Authored, Required]
    public UIInstantiator messageBoxInstantiator = null!;

    public event Action ContinuePressed = delegate { };

    public UIElement HelpButtonHole => helpButtonHole;

    public Transform MessageArea => messageBoxInstantiator.Transform.Parent ?? Transform;

    public override IEnumerator AnimateIn()
    {
        ShowMessageBox(false);
        yield return base.AnimateIn();
        ShowMessageBox(true);
    }

    public override IEnumerator AnimateOut()
    {
        ShowMessageBox(false);
        yield return base.AnimateOut();
    }

    /// <summary>Bound to the continue button.</summary>
    public void Continue(UIEvent? uiEvent) => ContinuePressed();

    private void ShowMessageBox(bool show)
    {
        if (messageBoxInstantiator.GetInstance() is null)
            messageBoxInstantiator.CreateInstance();
        messageBoxInstantiator.GetInstance()?.SetActive(show);
    }
}
