using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.ViewTutorials;

/// <summary>Cuts a hole into the mask over an element of the step view, and keeps it on the element as it moves.</summary>
public sealed class TutorialElementHighlight : LifecycleBroadcaster, ITutorialSetupElement, ITutorialElementViewPath
{
    [Authored]
    private TutorialViewElementPath elementPathToHighlight = new();

    [Authored]
    private HighlightShape highlightShape = HighlightShape.Square;

    private UIElement? foundElementToHighlight;
    private ITutorialStepContentOverlay? tutorialStepContentOverlay;

    public TutorialViewElementPath ViewElementPath => elementPathToHighlight;

    public HighlightShape HighlightShape => highlightShape;

    public void SetupElement(IUIView stepView)
    {
        foundElementToHighlight = elementPathToHighlight.Find(stepView)?.SceneObject.Get<UIElement>();
        UpdateTransformWithOffset();
    }

    /// <summary>Called as the highlight starts, once it has found its element.</summary>
    public void HighlightElement(ITutorialStepContentOverlay overlay)
    {
        tutorialStepContentOverlay = overlay;
        UpdateTransformWithOffset();
        overlay.AddHighlight(Transform, highlightShape);
    }

    protected override void OnUpdate()
    {
        if (tutorialStepContentOverlay is null)
            return;
        UpdateTransformWithOffset();
        tutorialStepContentOverlay.UpdateHighlight(Transform);
    }

    /// <summary>Takes the element's place and size: its world scale is the element's size in the world.</summary>
    private void UpdateTransformWithOffset()
    {
        if (!foundElementToHighlight.IsAlive())
            return;
        var element = foundElementToHighlight.Transform;
        var worldSize = Vector2.Abs(element.TransformVector(new Vector3(foundElementToHighlight.Size, 0)).XY());
        var parentScale = Transform.Parent?.WorldScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(
            parentScale.X == 0 ? 0 : worldSize.X / parentScale.X,
            parentScale.Y == 0 ? 0 : worldSize.Y / parentScale.Y,
            0
        );
        Transform.Position = element.Position;
    }
}
