using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Shows an object only while the darkness is within a range: lamps by night, butterflies by day.</summary>
[Authored]
public sealed class MapDayNightToggle : MapComponent
{
    public float OnRangeStart;

    public float OnRangeEnd = 1f;

    [NotAuthored]
    private bool? wasEnabled;

    public bool ShouldEnableRenderers() =>
        MapLighting.Darkness >= MathF.Min(OnRangeStart, OnRangeEnd)
        && MapLighting.Darkness <= MathF.Max(OnRangeStart, OnRangeEnd);

    public void UpdateRenderers(bool enable)
    {
        GetAllInChildren<Renderer>().ForEach(renderer => renderer.Enabled = enable);
        wasEnabled = enable;
    }

    // Pictures are made when their object is enabled, so the first look at them waits for the end of that frame.
    protected override void OnEnable() => wasEnabled = null;

    protected override void Initialized() => wasEnabled = null;

    protected override void OnLateUpdate()
    {
        if (ShouldEnableRenderers() != wasEnabled)
            UpdateRenderers(ShouldEnableRenderers());
    }
}
