using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>A ray that shakes the piece that it has struck.</summary>
[Authored]
public sealed class MagicRayEffect : RayEffect
{
    private float maxShakeAngle = 0;

    private float shakeSpeed = 0;

    private Curve shakeCurve = Curve.Linear(0, 0, 1, 1);

    protected override void WhileTimerLargerThanZero(Parameters ray, float timer) =>
        ray.PieceTransform?.LocalRotation = Rotations.AroundZ(shakeCurve.Evaluate(timer * shakeSpeed) * maxShakeAngle);
}
