/*
 * Shows the first parameter, or an empty line if it is not a string, and lifts the label step by
 * step while alphaCurve sets its alpha.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A line of text that floats up and fades.</summary>
[Authored]
public sealed class FloatingTextEffect : SpawnedEffect
{
    private UILabel label = null!;

    private Curve floatingCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>The rise in one frame at the top of the curve.</summary>
    private float floatingMultiplier = 0;

    private Curve alphaCurve = Curve.Linear(0, 0, 1, 1);

    private float duration = 0;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        // The last play of a reused copy may have left the label faded.
        label.Alpha = 1;
        label.text = parameters.FirstOrDefault() as string ?? "";
        var start = label.Transform.LocalPosition;
        // The steps below add to the position, so the start is put back on exit; otherwise the
        // next play would begin where this one stopped.
        yield return new Fiber.OnExit(() => label.Transform.LocalPosition = start);
        yield return FiberAnimation.Animate(
            duration,
            floatingCurve,
            value =>
            {
                label.Transform.LocalPosition += Vector3.UnitY * floatingCurve.Evaluate(value) * floatingMultiplier;
                label.Alpha = alphaCurve.Evaluate(value);
            }
        );
    }
}
