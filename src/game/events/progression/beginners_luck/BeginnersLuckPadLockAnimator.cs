/*
 * Flies a given transform from where it stands to an authored target, with a vertical offset and a
 * turn on the way.
 */
using Orvelind.Engine.Animation;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The padlock's flight off the panel: along a curve to its target, dipping and turning.</summary>
[Authored]
public sealed class BeginnersLuckPadLockAnimator : Component
{
    private float duration = 0.8f;

    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    private Curve downwardsMovementCurve = Curve.Linear(0, 0, 1, 0);

    private Transform animationTarget = null!;

    private float rotationAngle = 90;

    public IEnumerator Animate(Transform source)
    {
        var start = source.Position;
        yield return FiberAnimation.Animate(
            duration,
            t =>
            {
                // The target is read at every step, so one that moves is followed.
                source.Position =
                    Vector3.Lerp(start, animationTarget.Position, movementCurve.Evaluate(t))
                    + Vector3.UnitY * downwardsMovementCurve.Evaluate(t);
                // Driven by t itself, not by a curve: halfway, 90 degrees gives 45.
                source.LocalEulerAngles = new(0, 0, rotationAngle * t);
            }
        );
    }
}
