namespace Moravel.Map;

/// <summary>What the graphics device can hold: which texture formats, and how large a texture.</summary>
public interface IMapGraphicsCapabilities
{
    int MaxTextureSize { get; }

    /// <param name="format">A texture format code as the baked level-of-detail tables store it.</param>
    bool SupportsTextureFormat(int format);
}

/// <summary>The desktop renderer: it decodes every atlas format that the pipeline bakes, and no mobile-only compression.</summary>
public sealed class DesktopGraphicsCapabilities : IMapGraphicsCapabilities
{
    /// <summary>Alpha 8, RGB 24, RGBA 32, ARGB 32, and the two block formats that desktop drivers decode.</summary>
    private static readonly HashSet<int> Decoded = [1, 3, 4, 5, 10, 12];

    /// <summary>What every OpenGL 3.3 driver that the game meets can hold; the standard's own floor is lower.</summary>
    public int MaxTextureSize => 8192;

    public bool SupportsTextureFormat(int format) => Decoded.Contains(format);
}
