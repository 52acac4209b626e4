using Orvelind.Engine.Graphics;

namespace Orvelind.Desktop;

/// <summary>A GPU without a display, started only when pixels are first needed: most headless runs never ask.</summary>
internal sealed class HiddenDevice : IGraphicsDevice, IDisposable
{
    private GameWindow? window;

    public GlDevice Gl => (window ??= new GameWindow(new Vector2Int(1, 1), visible: false)).Device;

    public void Execute(DrawList list, bool targetsOnly) => Gl.Execute(list, targetsOnly);

    public Picture ReadPixels(RenderTarget? target) => Gl.ReadPixels(target);

    public void Release(Texture texture) => window?.Device.Release(texture);

    // Only a device already started: the start is put off until pixels are needed.
    public void MakeAhead(Texture? texture) => window?.Device.MakeAhead(texture);

    public void UploadAside(Texture texture) => window?.Device.UploadAside(texture);

    public void Dispose() => window?.Dispose();
}
