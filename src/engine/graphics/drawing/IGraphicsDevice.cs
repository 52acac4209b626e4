namespace Orvelind.Engine.Graphics;

/// <summary>The GPU.</summary>
public interface IGraphicsDevice
{
    /// <summary>Draws the list; with <paramref name="targetsOnly"/> the passes for the screen are left out.</summary>
    void Execute(DrawList list, bool targetsOnly);

    /// <summary>The premultiplied pixels of a target, or of the screen for null.</summary>
    Picture ReadPixels(RenderTarget? target);

    /// <summary>Frees the GPU's copy of a texture, if it has one.</summary>
    void Release(Texture texture);
}
