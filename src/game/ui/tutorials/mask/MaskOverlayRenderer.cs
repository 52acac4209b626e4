using Orvelind.Engine.Graphics;

namespace Corvane;

/// <summary>Calls back once the camera on its object has drawn, so that the overlay can paint by hand.</summary>
public sealed class MaskOverlayRenderer : Component
{
    private Camera? hooked;

    public Action? onRender;

    /// <summary>The overlay that paints through this renderer, for a tool that checks what it leaves uncovered.</summary>
    public MaskOverlay? Overlay { get; set; }

    protected override void OnCreate()
    {
        hooked = Get<Camera>();
        hooked?.AfterRender += Render;
    }

    protected override void OnDestroy() => hooked?.AfterRender -= Render;

    private void Render() => onRender?.Invoke();
}
