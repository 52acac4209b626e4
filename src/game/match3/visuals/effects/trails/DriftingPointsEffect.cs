/*
 * Shows its first argument as text and moves it up one local unit while a second curve drives its
 * opacity. Both animations share one duration and run in parallel.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A number that drifts upwards and fades.</summary>
[Authored]
public sealed class DriftingPointsEffect : SpawnedEffect
{
    private Curve curve = Curve.Linear(0, 0, 1, 1);

    private Curve fade = Curve.Linear(0, 0, 1, 1);

    private UILabel label = null!;

    private float duration = 0;

    private Transform animatingPivot = null!;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        // Set when the routine is requested, before its first step; a missing or null argument
        // leaves the label blank.
        label.text = $"{parameters.FirstOrDefault()}";
        return FiberHelper.RunParallel(
            FiberAnimation.MoveLocalTransform(animatingPivot, Vector3.Zero, Vector3.UnitY, curve, duration),
            FiberAnimation.Animate(duration, fade, alpha => label.Alpha = alpha)
        );
    }
}
