using Orvelind.Engine.Animation;

namespace CorvaneModules.Gacha;

/// <summary>
/// A revealed card's flight home: along a cubic curve whose inner points lie off its two ends, shrinking by its scale
/// curve and tilting as it goes.
/// </summary>
[Authored]
public sealed class GachaRevealViewCardAnimation : Component
{
    /// <summary>Degrees turned about the screen's axis over the flight.</summary>
    private float rotationAngle = -20;

    /// <summary>The first inner point, from the start.</summary>
    private Vector2 startTangent = new(0, 260);

    /// <summary>The second inner point, from the end.</summary>
    private Vector2 endTangent = new(0, 120);

    private float flyDuration = 0.35f;

    /// <summary>Time's share to the share of the way.</summary>
    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    /// <summary>Time's share to the card's uniform scale.</summary>
    private Curve scaleCurve = Curve.Linear(0, 1, 1, 0.25f);

    private float initialDelay = 0;

    private float endDelay = 0;

    public IEnumerator Animate(Vector3 startPos, Vector3 endPos, float delay, float zPos, Action started, Action onExit)
    {
        yield return new Fiber.OnExit(onExit);
        SceneObject.SetActive(false);
        if (delay > 0)
            yield return new Fiber.Wait(delay);
        started();
        SceneObject.SetActive(true);
        Place(startPos, endPos, zPos, 0);
        if (initialDelay > 0)
            yield return new Fiber.Wait(initialDelay);
        yield return FiberAnimation.Animate(flyDuration, t => Place(startPos, endPos, zPos, t));
        if (endDelay > 0)
            yield return new Fiber.Wait(endDelay);
    }

    /// <summary>A one-dimensional cubic Bézier at <paramref name="mu"/>, from x0 to x1 through the two tangent points.</summary>
    public static float Inter(float mu, float x0, float x1, float tangent0, float tangent1)
    {
        var rest = 1 - mu;
        return rest * rest * rest * x0
            + 3 * rest * rest * mu * tangent0
            + 3 * rest * mu * mu * tangent1
            + mu * mu * mu * x1;
    }

    private void Place(Vector3 start, Vector3 end, float z, float t)
    {
        var s = movementCurve.Evaluate(t);
        var p0 = new Vector2(start.X, start.Y);
        var p3 = new Vector2(end.X, end.Y);
        var p1 = p0 + startTangent;
        var p2 = p3 + endTangent;
        var rest = 1 - s;
        var point = rest * rest * rest * p0 + 3 * rest * rest * s * p1 + 3 * rest * s * s * p2 + s * s * s * p3;
        var transform = SceneObject.Transform;
        transform.Position = new Vector3(point, z);
        transform.LocalScale = Vector3.One * scaleCurve.Evaluate(t);
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationAngle * t * MathF.PI / 180);
    }
}
