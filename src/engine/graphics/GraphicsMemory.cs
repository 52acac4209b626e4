namespace Orvelind.Engine.Graphics;

/// <summary>What the GPU holds for the game, as the renderer reports it; for diagnostics only.</summary>
public static class GraphicsMemory
{
    private static long textureBytes;

    /// <summary>The bytes of every texture and render target on the GPU, without mipmaps.</summary>
    public static long TextureBytes => Interlocked.Read(ref textureBytes);

    /// <summary>Called by a renderer when it allocates (positive) or frees (negative) a texture's storage.</summary>
    public static void AddTextureBytes(long bytes) => Interlocked.Add(ref textureBytes, bytes);
}
