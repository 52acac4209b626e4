using System.Globalization;
using System.Text;

namespace Orvelind.Service;

/// <summary>
/// Whether a text shows anything at all. Spaces, format characters such as the zero-width space, control characters,
/// marks that only combine with a letter before them, and the few letters that are drawn as blanks leave a name that
/// nobody can see, read or tell apart from another.
/// </summary>
/// <remarks>
/// The game's core compiles this same file, so that a name the game lets a player send is one the service takes.
/// </remarks>
internal static class VisibleText
{
    public static bool In(string? text) => text is not null && text.EnumerateRunes().Any(Shows);

    private static bool Shows(Rune rune) =>
        rune.Value is not (0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800)
        // Kept for characters that are to show nothing, and shown as nothing before they are given a meaning.
        && rune.Value is not (0x2065 or (>= 0xFFF0 and <= 0xFFF8) or (>= 0xE0000 and <= 0xE0FFF))
        && Rune.GetUnicodeCategory(rune)
            is not (
                UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.SpaceSeparator
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark
                or UnicodeCategory.Surrogate
            );
}
