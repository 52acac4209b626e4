namespace CorvaneModules.AnimationComponents;

/// <summary>Moves its object to a place in the world, straight or in an arc.</summary>
public sealed class AnimateToPosition : AnimateBase<Vector3>
{
    [Authored]
    private bool useBezierCurve = false;

    [Authored]
    private float bezierWeight = 0;

    [Authored]
    private bool changeBezierDirection;

    public void ChangeDirection() => changeBezierDirection = !changeBezierDirection;

    public override IEnumerator Play(Vector3 endPosition)
    {
        var start = Transform.Position;
        var side = Vector3.Cross((endPosition - start).Normalized(), Vector3.UnitZ).Normalized();
        var bow = side * (changeBezierDirection ? -bezierWeight : bezierWeight);
        yield return FiberAnimation.Animate(duration, Place);

        void Place(float t)
        {
            if (!this.IsAlive())
                return;
            Transform.Position = useBezierCurve
                ? Bezier(start, start + bow, endPosition + bow, endPosition, curve.Evaluate(t))
                : VectorInterpolation(start, endPosition, t);
        }
    }

    private static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }
}
