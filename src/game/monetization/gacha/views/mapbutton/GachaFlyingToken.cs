using Moravel.Curves;

namespace Moravel.Gacha;

/// <summary>
/// One lucky token flying into the map button: along a curve bent by its two tangents, growing and shrinking by its
/// scale curve and turning as it goes, its trail on during the flight and its sparks burst where it lands.
/// </summary>
[Authored]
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
    /// <summary>Seconds that the shown token waits on the curve's start before it sets off.</summary>
    private float initialDelay = 0;

    /// <summary>Raised as the token reaches the end, before its sparks burst.</summary>
    public event Action? Landed;

    /// <summary>
    /// Hidden for the delay; then <paramref name="started"/>, shown on the curve's start for the initial delay, flown
    /// into the end and burst there. <paramref name="onExit"/> runs however the routine ends, cut short or not.
    /// </summary>
    public IEnumerator Animate(
        Vector3 startPos,
        Vector3 endPos,
        float delay,
        float zPos,
        Action started,
        Action onExit
    ) => Fly(startPos, endPos, delay, zPos, started, onExit, holdAtStart: initialDelay);

    /// <summary>Without a movement curve the token gathers speed as it goes.</summary>
    protected override float Along(float time) =>
        movementCurve is { IsEmpty: false } ? movementCurve.Evaluate(time) : time * time;

    /// <summary>Without a scale curve the token keeps its size.</summary>
    protected override float Size(float time) => scaleCurve is { IsEmpty: false } ? scaleCurve.Evaluate(time) : 1;

    protected override void OnLanded() => Landed?.Invoke();
}
