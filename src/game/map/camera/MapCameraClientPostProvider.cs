using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Sits on the camera's object and takes the place of the lighting pass.</summary>
public abstract class MapCameraClientPostProvider : Component
{
    public virtual bool IsEnabled => true;

    /// <param name="output">Null for the screen.</param>
    public abstract void BlitWithPostProcess(RenderTarget source, RenderTarget? output);
}
