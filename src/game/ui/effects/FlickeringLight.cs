namespace CorvaneModules.BriskUi;

/// <summary>Lets widgets brighten and dim together, each cycle at a new pace.</summary>
public sealed class FlickeringLight : Component
{
    [Authored]
    public float min;

    [Authored]
    public float max = 1;

    [Authored]
    public float minDuration = 0.1f;

    [Authored]
    public float maxDuration = 2;

    [Authored]
    public UIWidget[] widgets = [];

    private float duration;
    private float progress = 1;

    protected override void OnUpdate()
    {
        if (progress >= 1)
            (progress, duration) = (0, Maths.Lerp(minDuration, maxDuration, SharedRandom.Value));
        var alpha = Maths.Lerp(min, max, 0.5f * MathF.Sin(MathF.Tau * progress) + 0.5f);
        foreach (var widget in widgets)
            widget.Alpha = alpha;
        progress += duration > 0 ? Time.Delta / duration : 1;
    }
}
