/*
 * Scales the object each frame from the scale captured on enabling, never from the last frame's
 * result, so the pulse does not drift. Disabling puts the captured scale back, which lets the next
 * enabling capture the same one.
 */
namespace CorvaneModules.AnimationComponents;

/// <summary>Makes its object swell and shrink while it is enabled.</summary>
public sealed class ScalePulsator : Component
{
    public enum TimeDomain
    {
        TimeSinceEnabled,
        TimeSinceLevelLoaded,
    }

    [Authored]
    public TimeDomain timeDomain;

    [Authored]
    public float power = 1;

    [Authored]
    public bool randomPhase;

    [Authored]
    public float speed = 1;

    [Authored]
    public Vector3 scaleInfluence = new(0.2f, 0.2f, 0);

    private float elapsed;
    private float randomPhaseInSeconds;
    private Vector3 originalScale;

    protected override void OnEnable()
    {
        originalScale = Transform.LocalScale;
        if (randomPhase)
            randomPhaseInSeconds = SharedRandom.Value * MathF.Tau;
    }

    protected override void OnUpdate()
    {
        var time = timeDomain == TimeDomain.TimeSinceLevelLoaded ? Time.Now : elapsed;
        elapsed += Time.Delta;
        // Stays between 0 and 1 for a positive power. With speed and power 1 and no random phase,
        // a time of 0.25 gives 1, so an influence of 0.2 makes the scale 1.2 times the original;
        // 0.75 gives 0.
        var swell = MathF.Pow(0.5f * MathF.Sin(MathF.Tau * speed * (time + randomPhaseInSeconds)) + 0.5f, power);
        Transform.LocalScale = originalScale * (Vector3.One + scaleInfluence * swell);
    }

    protected override void OnDisable() => Transform.LocalScale = originalScale;
}
