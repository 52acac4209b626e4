using Orvelind.Engine.Animation;

namespace Moravel.Story;

/// <summary>One star's flight along a Bezier curve, with its trail and its landing.</summary>
public sealed class TaskFlyingStar : Component
{
    [Authored]
    private float rotationAngle = 360;

    [Authored]
    private ParticleEmitter? trailEffect = null;

    [Authored]
    private ParticleEmitter? impactEffect = null;

    [Authored]
    private Vector2 startTangent = new(0, 200);

    [Authored]
    private Vector2 endTangent = new(0, 200);

    [Authored]
    private float flyDuration = 0.6f;

    [Authored]
    private Curve movementCurve = Curve.Linear(0, 0, 1, 1);

    [Authored]
    private Curve scaleCurve = Curve.Constant(1);

    [Authored]
    private float endDelay = 0.2f;

    public static float Inter(float mu, float x0, float x1, float tangent0, float tangent1) =>
        Moravel.Curves.Bezier.BezierInterpolation(x0, tangent0, tangent1, x1, mu);

    public IEnumerator Animate(Vector3 startPos, Vector3 endPos, float delay, float zPos, Action started, Action onExit)
    {
        yield return new Fiber.OnExit(onExit);
        SceneObject.SetActive(false);
        yield return FiberHelper.Wait(delay);
        started();
        SceneObject.SetActive(true);
        trailEffect?.Play();
        var (p1, p2) = (startPos.XY() + startTangent, endPos.XY() + endTangent);
        yield return FiberAnimation.Animate(
            flyDuration,
            t =>
            {
                var a = movementCurve.Evaluate(t);
                Transform.Position = new(
                    Inter(a, startPos.X, endPos.X, p1.X, p2.X),
                    Inter(a, startPos.Y, endPos.Y, p1.Y, p2.Y),
                    zPos
                );
                Transform.LocalScale = Vector3.One * scaleCurve.Evaluate(t);
                Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                    Vector3.UnitZ,
                    rotationAngle * t * MathF.PI / 180
                );
            }
        );
        trailEffect?.Stop();
        impactEffect?.Play();
        yield return FiberHelper.Wait(endDelay);
    }
}
