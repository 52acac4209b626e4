using CorvaneModules.BriskUi;

namespace CorvaneModules.ViewTutorials;

/// <summary>
/// A press on the named button of the step view completes the step, and clicks that button too. A path naming a
/// container lets any button inside it through; one that finds no button completes on any press. A tip that only
/// points something out sets <c>orAnyTap</c>, so that a tap on the tip or the darkened screen lets the player go too,
/// and the back key does what it does without the tip: it presses the step's close button when there is one.
/// </summary>
public sealed class TutorialCompleteStepOnElement
    : Component,
        ITutorialCompleteStep,
        ITutorialSetupElement,
        ITutorialTeardownElement
{
    [Authored]
    private TutorialViewElementPath triggerStepCompleteViewElementPath = new();

    [Authored]
    private bool orAnyTap;
    private bool buttonClicked;
    private UIButton[] uiButtons = [];

    public TutorialViewElementPath ViewElementPath => triggerStepCompleteViewElementPath;

    public bool OrAnyTap
    {
        get => orAnyTap;
        set => orAnyTap = value;
    }

    public void SetupElement(IUIView stepView)
    {
        var path = triggerStepCompleteViewElementPath.elementPath;
        if (string.IsNullOrEmpty(path) || triggerStepCompleteViewElementPath.Find(stepView) is null)
            return;
        uiButtons =
        [
            .. stepView
                .SceneObject.GetAllInChildren<UIButton>(includeInactive: false)
                .Where(button => button.SceneObject.GetHierarchyPath().Contains(path, StringComparison.Ordinal)),
        ];
        foreach (var button in uiButtons)
        {
            button.Enabled = true;
            button.Clicked += OnClicked;
        }
    }

    public IEnumerator WaitForCompleteStepCondition(ITutorialViewQuery query)
    {
        if (uiButtons.Length == 0)
        {
            yield return query.WaitForAnyInput();
            yield break;
        }
        var pressed = false;
        while (!buttonClicked)
        {
            if (orAnyTap)
            {
                pressed |= TutorialInput.PointerWentDown();
                if (TutorialInput.BackWentDown())
                {
                    // The tip's overlay stands above the view and keeps the key from the view's own close button,
                    // so the key presses that button here, as it would with no tip shown.
                    BackKeyButton()?.FireEvent();
                    yield return null;
                    yield break;
                }
                if (pressed && !TutorialInput.PointerHeld())
                {
                    // A tap that ended on one of the buttons clicks it in this frame or the next; either way the
                    // step is over, and the buttons come back as the content goes.
                    yield return null;
                    yield break;
                }
            }
            yield return null;
        }
    }

    public void Teardown()
    {
        foreach (var button in uiButtons)
            if (button.IsAlive())
                button.Clicked -= OnClicked;
    }

    private void OnClicked(UIButton _) => buttonClicked = true;

    /// <summary>The step's button that answers the back key, the view's close button, while it can be pressed.</summary>
    public UIButton? BackKeyButton() =>
        uiButtons.FirstOrDefault(button =>
            button.IsAlive() && button.ClickOnEscapeKey && button.Enabled && button.SceneObject.ActiveInHierarchy
        );
}
