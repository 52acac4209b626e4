using CorvaneModules.BriskUi;
using CorvaneModules.EffectPoolModule;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A number that drifts upwards and fades.</summary>
public sealed class DriftingPointsEffect : SpawnedEffect
{
    [Authored]
    private Curve curve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private Curve fade = Curve.Linear(0, 0, 1, 1);

    [Authored, Required]
    private UILabel label = null!;

    [Authored]
    private float duration = 0;

    [Authored, Required]
    private Transform animatingPivot = null!;

    protected override IEnumerator AnimationLogic(object?[] parameters)
    {
        label.text = $"{parameters.FirstOrDefault()}";
        return FiberHelper.RunParallel(
            FiberAnimation.MoveLocalTransform(animatingPivot, Vector3.Zero, Vector3.UnitY, curve, duration),
            FiberAnimation.Animate(duration, fade, alpha => label.Alpha = alpha)
        );
    }
}
