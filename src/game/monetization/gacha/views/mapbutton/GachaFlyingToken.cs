using Moravel.Curves;

namespace Moravel.Gacha;

/// <summary>
/// One lucky token flying into the map button: along a curve bent by its two tangents, growing and shrinking by its
/// scale curve and turning as it goes, its trail on during the flight and its sparks burst where it lands.
/// </summary>
public sealed class GachaFlyingToken()
    : CurvedFlyer(
        rotationAngle: 360,
        startTangent: new(180, 0),
        endTangent: new(0, -160),
        flyDuration: 0.7f,
        endDelay: 0.3f,
        movementCurve: null,
        scaleCurve: null
    )
{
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
        for (var t = 0f; t < flyDuration; t += Time.Delta)
        {
            var share = Math.Clamp(t / flyDuration, 0, 1);
            var along = movementCurve is { IsEmpty: false } ? movementCurve.Evaluate(share) : share * share;
            Place(
                startPos,
                endPos,
                zPos,
                along,
                scaleCurve is { IsEmpty: false } ? scaleCurve.Evaluate(share) : 1,
                share
            );
            yield return null;
        }
        Transform.Position = endPos with { Z = zPos };
        landed();
        yield return Land();
    }
}
