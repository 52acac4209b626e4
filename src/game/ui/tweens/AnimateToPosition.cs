/*
 * Moves the object from where it stands at the first step to a world position, along a line or a
 * Bezier curve that ChangeDirection flips.
 */
using Moravel.Curves;

namespace CorvaneModules.AnimationComponents;

/// <summary>Moves its object to a place in the world, straight or in an arc.</summary>
[Authored]
public sealed class AnimateToPosition : AnimateBase<Vector3>
{
    private bool useBezierCurve = false;

    private float bezierWeight = 0;

    private bool changeBezierDirection;

    public void ChangeDirection() => changeBezierDirection = !changeBezierDirection;

    public override IEnumerator Play(Vector3 endPosition)
    {
        var start = Transform.Position;
        // Read once per play, so a ChangeDirection during a move affects only later plays.
        var direction = changeBezierDirection ? -1 : 1;
        yield return FiberAnimation.Animate(duration, Place);

        void Place(float t)
        {
            // The animation can outlive this component, whose transform must then be left alone.
            if (!this.IsAlive())
                return;
            Transform.Position = useBezierCurve
                ? Bezier.CalculateBezierPoint(start, endPosition, bezierWeight, direction, curve.Evaluate(t))
                : VectorInterpolation(start, endPosition, t);
        }
    }
}
