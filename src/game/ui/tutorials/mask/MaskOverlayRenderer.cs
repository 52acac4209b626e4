using Orvelind.Engine.Graphics;

namespace Corvane;

/// <summary>Calls back once the camera on its object has drawn, so that the overlay can paint by hand.</summary>
public sealed class MaskOverlayRenderer : Component
{
    private Camera? hooked;

    public Action? onRender;

    protected override void OnCreate()
    {
        hooked = Get<Camera>();
        hooked?.AfterRender += Render;
    }

    protected override void OnDestroy() => hooked?.AfterRender -= Render;

    private void Render() => onRender?.Invoke();
}
