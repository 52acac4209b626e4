using System.Text;

namespace Orvelind.Engine.Text;

/// <summary>The typeface where there is no rasteriser: every character is a block, half the font size wide.</summary>
public sealed class BlockTypeface : ITypeface
{
    public float Ascent => 0.8f;

    public float LineHeight => 1;

    public bool DrawsOnAnyThread => true;

    public GlyphPicture Draw(int codePoint, int size, float thickness = 0)
    {
        var (width, height) = Rune.IsWhiteSpace(new Rune(codePoint)) ? (0, 0) : (size * 2 / 5, size * 7 / 10);
        var coverage = new byte[width * height];
        Array.Fill(coverage, byte.MaxValue);
        return new GlyphPicture(size / 2f, 0, height, width, height, coverage);
    }
}
