/*
 * Scales a tooltip open and shut along authored curves. Open and Close start Animate on a manual
 * fiber, which OnUpdate steps before it looks for a press that should close the tooltip. The
 * closed flag changes as the motion starts, so IsAnimating is what tells whether it has ended.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Input;

namespace Moravel.Wardrobes;

/// <summary>Says how a locked outfit is obtained; pops open, and closes at the next press anywhere.</summary>
public sealed class OutfitTooltip : Component
{
    private static readonly Vector3 ClosedScale = Vector3.One * 0.001f;

    [Authored]
    public Transform animatingTransform = null!;

    [Authored]
    public Curve? openCurve;

    [Authored]
    public Curve? closeCurve;

    [Authored]
    public UILabel textLabel = null!;

    [Authored]
    public int renderLayer;

    private bool isClosed = true;
    private bool openedThisFrame;
    private Fiber? fiber;

    public bool IsClosed => isClosed;

    public void SetText(string text) => textLabel.text = text;

    public void Open()
    {
        // A call during either motion is dropped, so a tooltip on its way shut can't be reopened
        // until it has finished.
        if (IsAnimating())
            return;
        (fiber ??= new Fiber(FiberBucket.Manual)).Start(Animate(Vector3.One, openCurve, deactivateAtEnd: false));
        isClosed = false;
        // The press that opened it must not close it again.
        openedThisFrame = true;
    }

    /// <summary>
    /// Unlike Open, this doesn't wait for a running motion; Animate starts from the present scale,
    /// so a half-open tooltip shrinks from there.
    /// </summary>
    public void Close()
    {
        (fiber ??= new Fiber(FiberBucket.Manual)).Start(Animate(ClosedScale, closeCurve, deactivateAtEnd: true));
        isClosed = true;
    }

    public void CloseImmediately()
    {
        animatingTransform.SceneObject.SetActive(false);
        animatingTransform.LocalScale = ClosedScale;
        isClosed = true;
    }

    public bool IsAnimating() => fiber is { IsTerminated: false };

    protected override void OnUpdate()
    {
        fiber?.Step();
        if (
            !isClosed
            && !openedThisFrame
            && (Mouse.WentDown() || Touches.Count > 0 && Touches.At(0).Phase == TouchPhase.Began)
        )
            Close();
        openedThisFrame = false;
    }

    protected override void OnLateUpdate()
    {
        // Applied late in each frame, so children added meanwhile get the layer too; zero or less
        // leaves the layers alone.
        if (renderLayer > 0)
            SceneObject.SetLayerRecursively(renderLayer);
    }

    private IEnumerator Animate(Vector3 target, Curve? curve, bool deactivateAtEnd)
    {
        if (deactivateAtEnd)
            yield return new Fiber.OnExit(() => animatingTransform.SceneObject.SetActive(false));
        else
            animatingTransform.SceneObject.SetActive(true);
        var start = animatingTransform.LocalScale;
        // The last key's time is the length. A missing or empty curve gives 0, which skips the
        // loop and sets the target scale directly.
        var length = curve is { Keys.Count: > 0 } ? curve.Keys[^1].Time : 0f;
        for (var time = 0f; time < length; time += Time.Delta)
        {
            // Opening from 0.001 to 1, a curve value of 0.5 gives a scale of about 0.5; a value
            // above 1 overshoots.
            animatingTransform.LocalScale = start + (target - start) * curve!.Evaluate(time);
            yield return null;
        }
        // The loop stops before the curve's end time, so the exact target is set here.
        animatingTransform.LocalScale = target;
    }
}
