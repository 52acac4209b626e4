/*
 * Gives all the widgets one alpha from a sine wave, drawing a new duration whenever a cycle ends.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Lets widgets brighten and dim together, each cycle at a new pace.</summary>
[Authored]
public sealed class FlickeringLight : Component
{
    public float min;

    public float max = 1;

    public float minDuration = 0.1f;

    public float maxDuration = 2;

    public UIWidget[] widgets = [];

    [NotAuthored]
    private float duration;

    [NotAuthored]
    private float progress = 1;

    protected override void OnUpdate()
    {
        if (progress >= 1)
            (progress, duration) = (0, Maths.Lerp(minDuration, maxDuration, SharedRandom.Value));
        // Each cycle starts and ends midway between min and max, so a change of pace causes no
        // visible jump.
        var alpha = Maths.Lerp(min, max, 0.5f * MathF.Sin(MathF.Tau * progress) + 0.5f);
        foreach (var widget in widgets)
            widget.Alpha = alpha;
        // A zero duration finishes the cycle at once instead of dividing by zero.
        progress += duration > 0 ? Time.Delta / duration : 1;
    }
}
