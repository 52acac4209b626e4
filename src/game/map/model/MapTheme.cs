namespace Moravel.Map;

/// <summary>Names a theme that prop variations can belong to; no theme is the main one.</summary>
public sealed class MapTheme : Asset
{
    public const MapTheme? Main = null;

    public static bool operator ==(MapTheme? a, MapTheme? b) => Equals(a, b);

    public static bool operator !=(MapTheme? a, MapTheme? b) => !Equals(a, b);

    // By name, because each bundle brings its own copy.
    public override bool Equals(object? obj) => obj is MapTheme other && other.Name == Name;

    public override int GetHashCode() => HashCode.Combine(Name);
}

public static class MapThemeExtensions
{
    public static bool IsMain(this MapTheme? theme) => theme is null;

    public static string Description(this MapTheme? theme) => theme?.Name ?? "Main";
}
