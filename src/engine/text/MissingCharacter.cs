using System.Globalization;
using System.Text;

namespace Orvelind.Engine.Text;

/// <summary>The hollow box that stands for a character that no font has, so that a text never loses one unseen.</summary>
public static class MissingCharacter
{
    /// <summary>Whether a character that no font has would leave a gap that a reader should see.</summary>
    public static bool ShowsAsBox(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.SpaceSeparator
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.Surrogate
            );

    /// <summary>A box a little narrower than a capital, grown by <paramref name="thickness"/> pixels for an outline.</summary>
    public static GlyphPicture Draw(int size, float thickness = 0)
    {
        var (width, height) = (Math.Max(2, size * 9 / 20), Math.Max(2, size * 7 / 10));
        var line = Math.Max(1, size / 14f);
        var grow = (int)MathF.Ceiling(thickness);
        var (outerWidth, outerHeight) = (width + 2 * grow, height + 2 * grow);
        var coverage = new byte[outerWidth * outerHeight];
        for (var y = 0; y < outerHeight; y++)
        for (var x = 0; x < outerWidth; x++)
        {
            // How far the pixel's centre lies inside the box's edge, which is drawn as a band `line` wide.
            var inside = Math.Min(
                Math.Min(x + 0.5f - grow, width - (x + 0.5f - grow)),
                Math.Min(y + 0.5f - grow, height - (y + 0.5f - grow))
            );
            var band = Math.Min(inside + thickness, line + thickness - inside);
            coverage[y * outerWidth + x] = (byte)(Math.Clamp(band + 0.5f, 0, 1) * byte.MaxValue);
        }
        var margin = Math.Max(1, size / 12);
        return new GlyphPicture(width + 2 * margin, margin - grow, height + grow, outerWidth, outerHeight, coverage);
    }
}
