using CorvaneModules.BriskUi;

namespace CorvaneModules.ViewTutorials;

/// <summary>The shape of the hole that a highlight cuts into the mask.</summary>
public enum HighlightShape
{
    Square = 0,
    Oval = 1,
}

/// <summary>Darkens the screen above a step view, shows a view above that for the content, and cuts highlights.</summary>
public interface ITutorialStepContentOverlay
{
    IUIView CreateOverlay(IUIView stepView);

    void AddHighlight(Transform element, HighlightShape shape);

    void UpdateHighlight(Transform element);

    IEnumerator DestroyOverlay();
}

/// <inheritdoc cref="ITutorialStepContentOverlay"/>
/// <remarks>One overlay serves every step; the mask's cameras live from each CreateOverlay to its DestroyOverlay.</remarks>
public sealed class TutorialStepContentOverlay(ITutorialViewQuery tutorialViewQuery) : ITutorialStepContentOverlay
{
    public const string OverlayViewName = "StepView";
    public const float MaskAlpha = 0.66f;

    private readonly MaskOverlay maskOverlay = new();
    private readonly Dictionary<int, MaskOverlayCutout> transformIdToCutout = [];
    private bool originalBLockCameraState;
    private UIView? overlayView;
    private UICamera? viewCamera;

    public MaskOverlay MaskOverlay => maskOverlay;

    public IUIView CreateOverlay(IUIView stepView)
    {
        viewCamera = tutorialViewQuery.GetCameraForView(stepView);
        if (viewCamera is not null)
        {
            originalBLockCameraState = viewCamera.BlockOtherCameras;
            viewCamera.BlockOtherCameras = true;
        }

        maskOverlay.Initialize();
        // A view that no layer shows yet gets the darkening just above the lowest depth.
        maskOverlay.Depth = (viewCamera?.cachedCamera.Depth ?? 0) + 0.05f;
        maskOverlay.SetDepthAboveView(stepView);
        maskOverlay.Alpha = MaskAlpha;
        maskOverlay.Enable();

        var template = new SceneObject(OverlayViewName);
        var element = template.Add<UIElement>();
        var view = template.Add<TutorialOverlayView>();
        view.fittedLike = stepView as UIView;
        view.BlockOtherViews = false;
        view.UseDefaultViewAnimator = false;
        element.Size = stepView.OriginalSize;
        element.SetSizeAndDoLayout(stepView.GetElementSize());
        overlayView = tutorialViewQuery.CreateOverlayViewInstance(view);
        template.Destroy();
        return overlayView;
    }

    public void AddHighlight(Transform element, HighlightShape shape)
    {
        var cutout = maskOverlay.AddCutout(null);
        cutout.Camera = viewCamera?.cachedCamera;
        cutout.WorldPosition = element.Position;
        cutout.WorldSize = element.WorldScale.XY();
        cutout.Oval = shape == HighlightShape.Oval;
        transformIdToCutout[element.SceneObject.InstanceId] = cutout;
    }

    public void UpdateHighlight(Transform element)
    {
        if (!transformIdToCutout.TryGetValue(element.SceneObject.InstanceId, out var cutout))
            return;
        var size = element.WorldScale.XY();
        if (Approximately(cutout.WorldPosition, element.Position) && Approximately(cutout.WorldSize, size))
            return;
        cutout.WorldPosition = element.Position;
        cutout.WorldSize = size;
    }

    public IEnumerator DestroyOverlay()
    {
        if (viewCamera.IsAlive())
            viewCamera.BlockOtherCameras = originalBLockCameraState;
        // The overlay outlives its step: the camera would hold the step's layer, with every view on it, once it goes.
        viewCamera = null;
        maskOverlay.Destroy();
        transformIdToCutout.Clear();
        if (!overlayView.IsAlive())
            yield break;
        var shown = overlayView;
        var popped = false;
        void Popped(IUIView view) => popped |= ReferenceEquals(view, shown);
        tutorialViewQuery.OnViewDestroyed += Popped;
        yield return new Fiber.OnExit(() => tutorialViewQuery.OnViewDestroyed -= Popped);
        shown.Close(0);
        while (!popped && shown.IsAlive())
            yield return null;
        overlayView = null;
    }

    private static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    private static bool Approximately(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;
}
