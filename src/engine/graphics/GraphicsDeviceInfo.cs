namespace Orvelind.Engine.Graphics;

/// <summary>What the renderer found out about the GPU when it started; unknown until then, and headless for good.</summary>
public static class GraphicsDeviceInfo
{
    public static string Name { get; private set; } = "";
    public static string Vendor { get; private set; } = "";
    public static string Version { get; private set; } = "";
    public static int MaxTextureSize { get; private set; }
    public static int RenderTargetCount { get; private set; }

    public static void Describe(
        string name,
        string vendor,
        string version,
        int maxTextureSize,
        int renderTargetCount
    ) =>
        (Name, Vendor, Version, MaxTextureSize, RenderTargetCount) = (
            name,
            vendor,
            version,
            maxTextureSize,
            renderTargetCount
        );
}
