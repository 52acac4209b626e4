/*
 * Runs a resize on its own fiber from enabling until the time is up or the component is disabled,
 * with width and height sharing one duration. The exact end size is set last, whatever the curves
 * end on.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace CorvaneModules.AnimationComponents;

/// <summary>Resizes a layout element whenever it is enabled, with a curve for each axis.</summary>
[Authored]
public sealed class AnimateSeparateUIAxisOnEnable : Component
{
    [NotAuthored]
    private readonly OwnTween tween = new();

    private UIElement uiElement = null!;

    private float duration = 0;

    private float startX = 0,
        startY = 0,
        endX = 0,
        endY = 0;

    private Curve xCurve = Curve.Eased(Ease.Smooth),
        yCurve = Curve.Eased(Ease.Smooth);

    protected override void OnEnable()
    {
        // Without a positive duration the element keeps its present size.
        if (duration > 0)
            tween.StartUnlessRunning(OwnTween.Run(duration, Resize, () => uiElement.Size = new Vector2(endX, endY)));
    }

    protected override void OnDisable() => tween.Stop();

    /// <summary>
    /// Unclamped, so a curve may overshoot: from 100 to 200, a value of 1.1 gives 210.
    /// </summary>
    private void Resize(float t) =>
        uiElement.Size = new Vector2(
            Maths.LerpUnclamped(startX, endX, xCurve.Evaluate(t)),
            Maths.LerpUnclamped(startY, endY, yCurve.Evaluate(t))
        );
}
