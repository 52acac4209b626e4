using Orvelind.Engine.Animation;

namespace Moravel.Curves;

/// <summary>
/// An icon that flies from one point to another along a cubic curve bent by its two tangents, sized by its scale curve
/// and turning as it goes, its trail on during the flight and its impact played where it lands: the hearts, the task
/// stars and the lucky tokens are each one of these with a look of their own. A kind of flyer gives the defaults for a
/// template that leaves them out.
/// </summary>
[Authored]
public abstract class CurvedFlyer(
    float rotationAngle,
    Vector2 startTangent,
    Vector2 endTangent,
    float flyDuration,
    float endDelay,
    Curve? movementCurve,
    Curve? scaleCurve
) : Component
{
    /// <summary>Degrees turned over the whole flight.</summary>
    protected float rotationAngle = rotationAngle;

    protected ParticleEmitter? trailEffect;

    protected ParticleEmitter? impactEffect;

    /// <summary>Where the curve leaves the start and comes into the end, relative to each, in world units.</summary>
    protected Vector2 startTangent = startTangent;

    protected Vector2 endTangent = endTangent;

    protected float flyDuration = flyDuration;

    /// <summary>The share of the way covered, over the share of the time gone, both 0 to 1.</summary>
    [Required]
    protected Curve? movementCurve = movementCurve;

    [Required]
    protected Curve? scaleCurve = scaleCurve;

    /// <summary>Seconds that the landed icon stays for its impact before it goes.</summary>
    protected float endDelay = endDelay;

    public float FlyDuration => flyDuration;

    /// <summary>
    /// Hidden for the delay; then <paramref name="started"/>, shown, and flown over the flight's time by the curves;
    /// its landing, its impact, and the end delay. <paramref name="onExit"/> runs however the routine ends. With
    /// <paramref name="holdAtStart"/>, the shown icon first waits that long on the curve's start.
    /// </summary>
    protected IEnumerator Fly(
        Vector3 startPos,
        Vector3 endPos,
        float delay,
        float zPos,
        Action? started,
        Action? onExit,
        float? holdAtStart = null
    )
    {
        yield return new Fiber.OnExit(() => onExit?.Invoke());
        SceneObject.SetActive(false);
        yield return FiberHelper.Wait(delay);
        started?.Invoke();
        SceneObject.SetActive(true);
        trailEffect?.Play();
        if (holdAtStart is { } hold)
        {
            Place(startPos, endPos, zPos, Along(0), Size(0), 0);
            yield return FiberHelper.Wait(hold);
        }
        yield return FiberAnimation.Animate(flyDuration, t => Place(startPos, endPos, zPos, Along(t), Size(t), t));
        OnLanded();
        yield return Land();
    }

    /// <summary>The share of the way covered at the share of the flight's time <paramref name="time"/>.</summary>
    protected virtual float Along(float time) => movementCurve!.Evaluate(time);

    /// <summary>The icon's size at the share of the flight's time <paramref name="time"/>.</summary>
    protected virtual float Size(float time) => scaleCurve!.Evaluate(time);

    /// <summary>The icon has reached the end, before its impact plays.</summary>
    protected virtual void OnLanded() { }

    /// <summary>
    /// Puts the icon at the point of the curve for the share of the way <paramref name="along"/>, at depth
    /// <paramref name="zPos"/>, of the size <paramref name="scale"/>, turned by the share of the flight's time
    /// <paramref name="time"/>.
    /// </summary>
    protected void Place(Vector3 startPos, Vector3 endPos, float zPos, float along, float scale, float time)
    {
        var (start, end) = (startPos.XY(), endPos.XY());
        Transform.Position = new(
            Bezier.CalculateBezierPoint(start, end, start + startTangent, end + endTangent, along),
            zPos
        );
        Transform.LocalScale = Vector3.One * scale;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotationAngle * time * MathF.PI / 180);
    }

    /// <summary>The trail stops and the impact plays; the landed icon stays for the end delay.</summary>
    protected IEnumerator Land()
    {
        trailEffect?.Stop();
        impactEffect?.Play();
        return FiberHelper.Wait(endDelay);
    }
}
