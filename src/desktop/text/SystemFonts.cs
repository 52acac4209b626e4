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

    public static SKTypeface? Find(int codePoint) =>
        SKFontManager.Default.MatchCharacter(codePoint)
        ?? Array.Find(Families.Value, family => SkiaTypeface.Has(family, codePoint));
}
