using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamTutorials;

/// <summary>A tab's one-time explanation over the team screen, whose message box comes in after the view.</summary>
[Authored]
public sealed class TutorialView : UIView, ITutorialView
{
    public UIInstantiator messageBoxInstantiator = null!;

    /// <summary>Comes and goes with the message, so that it never stands alone over the dimming.</summary>
    public SceneObject? continueButton;

    public event Action ContinuePressed = delegate { };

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

    private void ShowMessageBox(bool shown)
    {
        if (messageBoxInstantiator.GetInstance() is null)
            messageBoxInstantiator.CreateInstance();
        messageBoxInstantiator.GetInstance()?.SetActive(shown);
        continueButton?.SetActive(shown);
    }

    /// <summary>Bound to the continue button.</summary>
    public void Continue() => ContinuePressed();
}
