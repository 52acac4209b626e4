using System.Collections.Concurrent;
using SkiaSharp;

namespace Orvelind.Desktop;

/// <summary>Finds an installed font for a character that the game's own typeface lacks.</summary>
internal static class SystemFonts
{
    // On Linux the rasteriser is built without a font matcher, so its families are searched one by one.
    private static readonly Lazy<SKTypeface[]> Families = new(() =>
        [
            .. SKFontManager
                .Default.FontFamilies.Order(StringComparer.Ordinal)
                .Select(name => SKFontManager.Default.MatchFamily(name))
                .OfType<SKTypeface>(),
        ]
    );

    // The installed fonts do not change while the game runs: each character is looked for once, whatever the sizes
    // that it is drawn at, as the search asks the font manager and may go through every family.
    private static readonly ConcurrentDictionary<int, SKTypeface?> Found = new();

    public static SKTypeface? Find(int codePoint) =>
        Found.GetOrAdd(
            codePoint,
            static point =>
                SKFontManager.Default.MatchCharacter(point)
                ?? Array.Find(Families.Value, family => SkiaTypeface.Has(family, point))
        );

    /// <summary>Opens the installed families now, on the calling thread, for the first character that the game's
    /// typeface lacks, which a label would otherwise wait for while it is filled.</summary>
    public static void OpenFamilies() => _ = Families.Value;
}
