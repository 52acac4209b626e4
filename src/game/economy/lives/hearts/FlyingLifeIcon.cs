using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Code.GameUI;

/// <summary>One heart on a curved path.</summary>
public sealed class FlyingLifeIcon : Component
{
    [Authored]
    private float rotationAngle = 0;

    [Authored]
    private ParticleEmitter? trailEffect = null;

    [Authored]
    private ParticleEmitter? impactEffect = null;

    [Authored]
    private Vector2 startTangent = Vector2.Zero;

    [Authored]
    private Vector2 endTangent = Vector2.Zero;

    [Authored]
    private float flyDuration = 1;

    [Authored]
    private float endDelay = 0;

    [Authored, Required]
    private Curve movementCurve = null!;

    [Authored, Required]
    private Curve scaleCurve = null!;

    [Authored, Required]
    private UILabel customText = null!;

    public float FlyDuration => flyDuration;

    public void SetCustomText(string text) => customText.text = text;

    public IEnumerator Animate(
        Vector3 startPos,
        Vector3 endPos,
        float delay,
        float zPos,
        Action? started,
        Action? onExit
    )
    {
        yield return new Fiber.OnExit(() => onExit?.Invoke());
        SceneObject.SetActive(false);
        if (delay > 0)
            yield return FiberHelper.Wait(delay);

        started?.Invoke();
        SceneObject.SetActive(true);
        trailEffect?.Play();
        yield return FiberAnimation.Animate(
            flyDuration,
            t =>
            {
                Transform.Position = new(PointOnPath(startPos.XY(), endPos.XY(), movementCurve.Evaluate(t)), zPos);
                Transform.LocalScale = new(scaleCurve.Evaluate(t));
                Transform.LocalRotation = Rotations.AroundZ(rotationAngle * t);
            }
        );
        trailEffect?.Stop();
        impactEffect?.Play();
        yield return FiberHelper.Wait(endDelay);
    }

    private Vector2 PointOnPath(Vector2 start, Vector2 end, float a)
    {
        var b = 1 - a;
        return b * b * b * start
            + 3 * b * b * a * (start + startTangent)
            + 3 * b * a * a * (end + endTangent)
            + a * a * a * end;
    }
}
