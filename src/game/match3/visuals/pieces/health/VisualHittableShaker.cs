/*
 * Turns a pivot about its z axis along a curve whenever the Hittable is hit. All shakes share one
 * manual fiber, which OnUpdate steps, so a new hit starts the motion over instead of adding a
 * second one.
 */
using Match3.Logic;
using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>Rocks a pivot at every hit.</summary>
public sealed class VisualHittableShaker : VisualComponent<Hittable>
{
    private readonly Fiber animFiber = new(FiberBucket.Manual);

    [Authored]
    private Transform shakePivot = null!;

    [Authored]
    private Curve shakeCurve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private float maxAngle = 0;

    private Hittable component = null!;

    protected override void OnCreated(Hittable hittable)
    {
        component = hittable;
        hittable.Hitted += ComponentOnHitted;

        // The last piece to use this object may have died in mid-shake.
        animFiber.Terminate();
        // Terminating the fiber leaves the pivot at the angle it had reached, so it is set
        // straight here.
        shakePivot.LocalRotation = Quaternion.Identity;
    }

    protected override void OnDestroyed() => component.Hitted -= ComponentOnHitted;

    protected override void OnUpdate() => animFiber.Step();

    private void ComponentOnHitted(Hittable.HitInfo hit) => Run(StartShakeAnimation);

    private void StartShakeAnimation() =>
        animFiber.Start(
            FiberAnimation.RotateTransform(shakePivot, Vector3.Zero, Vector3.UnitZ * maxAngle, shakeCurve, 0)
        );
}
