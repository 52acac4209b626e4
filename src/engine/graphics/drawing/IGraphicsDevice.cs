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

    /// <summary>
    /// Gives the GPU a texture before the first frame that draws with it, or with <paramref name="texture"/> null the
    /// screen's copy with depth that a frame drawing solids on the screen takes. A device that keeps no copies of its
    /// own has nothing to make.
    /// </summary>
    void MakeAhead(Texture? texture) { }

    /// <summary>
    /// Gives the GPU a picture that is being decoded ahead on a thread of the device's own, where it can, for a screen
    /// that comes while the game's thread has no frame to spare; the first frame that draws with it waits for what is
    /// left of that. A device without such a thread does nothing, and the picture goes up as it is first drawn.
    /// </summary>
    void UploadAside(Texture texture) { }
}
