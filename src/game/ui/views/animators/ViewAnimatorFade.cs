/*
 * Fades a view by having its layer's camera draw into a texture, whose opacity follows one curve
 * while the root's scale follows another. Fade redirects the camera and runs both curves; EndFade
 * then starts a short countdown in OnLateUpdate, after which DestroyResources gives the camera
 * back. Disabling or destroying the component also calls DestroyResources.
 */
using CorvaneModules.GameCore.ViewStackAnimation;
using CorvaneModules.LiveProfiling;
using Moravel.Performance;
using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>Fades a whole view in and out as one picture, while a part of it pops in scale.</summary>
public class ViewAnimatorFade : UIViewAnimator, IViewAnimateAtStackChange
{
    // The view is released a little after its fade has ended, and must not flash up in between.
    private const int FramesBeforeRemoval = 2;

    [Authored]
    public bool animateParent;

    [Authored]
    public ViewAnimatorCurve curve = null!;

    /// <summary>
    /// Stays true through the countdown after a fade, until DestroyResources clears it.
    /// </summary>
    private bool isFading;
    private ViewAnimatorFadeCamera? fadeCamera;
    /// <summary>
    /// Null means that no ended fade awaits its release.
    /// </summary>
    private int? framesSinceFadeEnded;

    public SceneObject Root => (animateParent ? Transform.Parent?.SceneObject : null) ?? SceneObject;

    public override IEnumerator AnimateIn() =>
        Sampled("ViewAnimatorFadeIn", Fade(curve.In, curve.InScale, fadeOut: false));

    public override IEnumerator AnimateOut() =>
        Sampled("ViewAnimatorFadeOut", Fade(curve.Out, curve.OutScale, fadeOut: true));

    public override bool SupportsMultiplePerView() => false;

    public virtual IEnumerator Fade(Curve? animationCurve, Curve? scaleCurve, bool fadeOut)
    {
        if (ViewAnimatorTiers.ShouldSkipFadeAnimators || !Root.ActiveInHierarchy)
            yield break;
        // A second fade waits until the first has given the camera back, not merely until its
        // curves have ended.
        while (isFading)
            yield return null;
        if (!TryRedirectCamera())
            yield break;

        isFading = true;
        yield return new Fiber.OnExit(EndFade);
        var root = Root.Transform;
        // The camera is null when a subclass redirects nothing, as
        // ViewAnimatorFadeWithoutCameraEffect does; then only the scale changes.
        yield return FiberHelper.RunParallel(
            FiberAnimation.Animate(0, animationCurve, alpha => fadeCamera?.Alpha = alpha),
            FiberAnimation.Animate(0, scaleCurve, t => root.LocalScale = new Vector3(t))
        );
        if (fadeOut)
            root.LocalScale = Vector3.Zero;
    }

    /// <summary>Gives the layer its camera back now, if the fade has ended.</summary>
    public void DestroyResources()
    {
        if (framesSinceFadeEnded == null)
            return;
        fadeCamera?.DestroyNow();
        (fadeCamera, framesSinceFadeEnded, isFading) = (null, null, false);
    }

    /// <returns>False when there is nothing to fade.</returns>
    protected virtual bool TryRedirectCamera()
    {
        if (UIViewManager.Instance?.FindCameraFromObjectLayer(SceneObject.Layer) is not { } layerCamera)
            return false;
        fadeCamera = layerCamera.SceneObject.Add<ViewAnimatorFadeCamera>();
        if (fadeCamera.Initialize(layerCamera.cachedCamera))
            return true;
        // Initialize refuses a camera that already has a target or a screen without size, so the
        // component just added is taken off again.
        fadeCamera.DestroyNow();
        fadeCamera = null;
        return false;
    }

    protected override void OnLateUpdate()
    {
        // Counts 0, 1, 2 and releases on the third late update. A null count fails the comparison
        // too, and DestroyResources then returns at once.
        if (framesSinceFadeEnded < FramesBeforeRemoval)
            framesSinceFadeEnded++;
        else
            DestroyResources();
    }

    protected override void OnDisable() => DestroyResources();

    protected override void OnDestroy() => DestroyResources();

    private void EndFade()
    {
        framesSinceFadeEnded = 0;
        // An inactive component gets no late update to run the countdown, so the release happens
        // here.
        if (!IsActiveAndEnabled)
            DestroyResources();
    }

    private IEnumerator Sampled(string sampleId, IEnumerator fade)
    {
        // The layer is part of the id, which keeps fades on different layers apart.
        var uniqueId = sampleId + SceneObject.Layer;
        LiveProfilerHooks.BeginSample(sampleId, "", Transform.Parent?.SceneObject.Name ?? "", uniqueId);
        yield return new Fiber.OnExit(() => LiveProfilerHooks.EndSample(sampleId, uniqueId));
        yield return fade;
    }
}
