namespace Orvelind.Engine.Graphics;

/// <summary>What the renderer found out about the GPU when it started; unknown until then, and headless for good.</summary>
public static class GraphicsDeviceInfo
{
    public static string Name { get; private set; } = "";
    public static string Vendor { get; private set; } = "";
    public static string Version { get; private set; } = "";
    public static int MaxTextureSize { get; private set; }
    public static int RenderTargetCount { get; private set; }

    /// <summary>The GPU's own memory, where its driver tells; 0 where it does not.</summary>
    public static int MemoryMegabytes { get; private set; }

    public static void Describe(
        string name,
        string vendor,
        string version,
        int maxTextureSize,
        int renderTargetCount,
        int memoryMegabytes
    ) =>
        (Name, Vendor, Version, MaxTextureSize, RenderTargetCount, MemoryMegabytes) = (
            name,
            vendor,
            version,
            maxTextureSize,
            renderTargetCount,
            memoryMegabytes
        );
}
