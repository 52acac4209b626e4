namespace Orvelind.Engine.Graphics;

/// <summary>What the GPU holds for the game, as the renderer reports it; for diagnostics only.</summary>
public static class GraphicsMemory
{
    private static long textureBytes;

    static GraphicsMemory() => StaticState.Register(typeof(GraphicsMemory), () => Listing = null);

    /// <summary>The bytes of every texture and render target on the GPU, without mipmaps.</summary>
    public static long TextureBytes => Interlocked.Read(ref textureBytes);

    /// <summary>Lists the textures that the GPU holds, as the renderer that holds them sees them; null without one.</summary>
    public static Func<List<HeldTexture>>? Listing { get; set; }

    /// <summary>Called by a renderer when it allocates (positive) or frees (negative) a texture's storage.</summary>
    public static void AddTextureBytes(long bytes) => Interlocked.Add(ref textureBytes, bytes);
}

/// <summary>
/// A texture on the GPU: its name, its size in pixels, whether it is a render target or was destroyed, and the bytes
/// that a pixel takes.
/// </summary>
public readonly record struct HeldTexture(
    string Name,
    int Width,
    int Height,
    bool IsTarget,
    bool IsDestroyed,
    int BytesPerPixel = 4
)
{
    public long Bytes => (long)BytesPerPixel * Width * Height;
}
