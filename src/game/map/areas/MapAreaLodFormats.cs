namespace Moravel.Map;

/// <summary>The texture-format codes that the levels of detail of the areas name.</summary>
public static class MapAreaLodFormats
{
    public const int Rgba32 = 4;

    /// <summary>Formats without alpha, whose alpha comes from a second texture.</summary>
    public const int Etc1Rgb = 34;
    public const int Etc1RgbCrunched = 64;

    public static bool NeedsSplitAlpha(int format) => format is Etc1Rgb or Etc1RgbCrunched;
}
