using CorvaneModules.BriskUi;

namespace CorvaneModules.ViewTutorials;

/// <summary>
/// A press on the named button of the step view completes the step, and clicks that button too. A path naming a
/// container lets any button inside it through; one that finds no button completes on any press. A tip that only
/// points something out sets <c>orAnyTap</c>, so that a tap on the tip or the darkened screen, or the back key, lets
/// the player go too.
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
                if (pressed && !TutorialInput.PointerHeld() || TutorialInput.BackWentDown())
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
}
