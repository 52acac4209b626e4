/*
 * Creates its tap-to-continue prompt once two things have happened, in either order: a caller has
 * asked for it through SetTapToContinue, and the view has appeared. Each side sets its own flag
 * and then checks the other's, so whichever comes second creates the prompt. Taps go out through
 * DismissClicked whether or not the prompt exists.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.RurezeActions;

/// <summary>The root of a downloadable full-screen story view, which can end with a tap-to-continue prompt.</summary>
public sealed class MapActionTemplateView : UIView
{
    [Authored]
    public SceneObject? TapToContinueTemplate;

    [NotAuthored]
    public bool tapToContinueInitialized;

    [NotAuthored]
    public bool animationCompleted;

    [NotAuthored]
    public bool shouldInstantiateContinueText;

    /// <summary>
    /// The empty default lets a tap arrive before anyone has subscribed.
    /// </summary>
    public Action DismissClicked { get; set; } = delegate { };

    /// <summary>Bound to the dismiss button in the template.</summary>
    public void OnSkipClicked(UIEvent e) => DismissClicked();

    public void OnSkipClicked() => DismissClicked();

    public void SetTapToContinue()
    {
        shouldInstantiateContinueText = true;
        if (animationCompleted)
            InstantiateContinueText();
    }

    public void InstantiateContinueText()
    {
        // Both paths can lead here, so the flag keeps a repeated call from adding a second prompt.
        if (tapToContinueInitialized || TapToContinueTemplate == null)
            return;
        tapToContinueInitialized = true;
        var prompt = Template.Copy(TapToContinueTemplate, Transform);
        prompt.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        prompt.SetLayerRecursively(SceneObject.Layer);
    }

    protected override void ViewDidAppear()
    {
        animationCompleted = true;
        if (shouldInstantiateContinueText)
            InstantiateContinueText();
    }
}
