using Orvelind.Engine.Animation;

namespace Moravel.Gacha;

/// <summary>
/// One lucky token flying into the map button: along a curve bent by its two tangents, growing and shrinking by its
/// scale curve and turning as it goes, its trail on during the flight and its sparks burst where it lands.
/// </summary>
public sealed class GachaFlyingToken : Component
{
    /// <summary>Degrees turned over the whole flight.</summary>
    [Authored]
    private float rotationAngle = 360;

    [Authored]
    private ParticleEmitter? trailEffect = null;

    [Authored]
    private ParticleEmitter? impactEffect = null;

    /// <summary>Where the curve leaves the start and comes into the end, relative to each, in world units.</summary>
    [Authored]
    private Vector2 startTangent = new(180, 0);

    [Authored]
    private Vector2 endTangent = new(0, -160);

    [Authored]
    private float flyDuration = 0.7f;

    /// <summary>The share of the way covered, over the share of the time gone, both 0 to 1.</summary>
    [Authored]
    private Curve? movementCurve = null;

    [Authored]
    private Curve? scaleCurve = null;

    /// <summary>Seconds that the landed token stays for its sparks before it goes.</summary>
    [Authored]
    private float endDelay = 0.3f;

    [Authored]
    private float initialDelay = 0;

    /// <param name="started">Called when the token sets off.</param>
    /// <param name="landed">Called when the token reaches the button.</param>
    public IEnumerator Animate(Vector3 startPos, Vector3 endPos, float delay, float zPos, Action started, Action landed)
    {
        yield return new Fiber.Wait(initialDelay + delay);
        SceneObject.SetActive(true);
        started();
        trailEffect?.Play();
        var control1 = startPos + new Vector3(startTangent, 0);
        var control2 = endPos + new Vector3(endTangent, 0);
        for (var t = 0f; t < flyDuration; t += Time.Delta)
        {
            var share = Math.Clamp(t / flyDuration, 0, 1);
            var along = movementCurve is { IsEmpty: false } ? movementCurve.Evaluate(share) : share * share;
            Transform.Position = Bezier(startPos, control1, control2, endPos, along) with { Z = zPos };
            Transform.LocalScale = Vector3.One * (scaleCurve is { IsEmpty: false } ? scaleCurve.Evaluate(share) : 1);
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                rotationAngle * share * MathF.PI / 180
            );
            yield return null;
        }
        Transform.Position = endPos with { Z = zPos };
        landed();
        trailEffect?.Stop();
        impactEffect?.Play();
        yield return new Fiber.Wait(endDelay);
    }

    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}
