namespace CorvaneModules.BriskUi;

/// <summary>One character of a bitmap font, in pixels of the font's picture, y down.</summary>
[Authored]
public sealed class BMGlyph
{
    /// <summary>The extra advance after one particular character.</summary>
    public record struct Kerning(int previousChar, int amount);

    /// <summary>The character code.</summary>
    public int index;

    public int x;

    public int y;

    public int width;

    public int height;

    /// <summary>From the pen to the glyph's left edge.</summary>
    public int offsetX;

    /// <summary>From the top of the line down to the glyph's top edge.</summary>
    public int offsetY;

    public int advance;

    public List<Kerning>? kerning;

    public int GetKerning(int previousChar) => kerning?.Find(pair => pair.previousChar == previousChar).amount ?? 0;

    public void SetKerning(int previousChar, int amount)
    {
        kerning ??= [];
        if (kerning.FindIndex(pair => pair.previousChar == previousChar) is >= 0 and var known)
            kerning[known] = new(previousChar, amount);
        else
            kerning.Add(new(previousChar, amount));
    }

    /// <summary>Cuts off what lies outside a box, without moving the rest on the page.</summary>
    public void Trim(int xMin, int yMin, int xMax, int yMax)
    {
        TrimAxis(ref x, ref width, ref offsetX, xMin, xMax);
        TrimAxis(ref y, ref height, ref offsetY, yMin, yMax);
    }

    private static void TrimAxis(ref int start, ref int length, ref int offset, int min, int max)
    {
        var end = Math.Min(start + length, max);
        var cut = Math.Max(min - start, 0);
        start += cut;
        offset += cut;
        length = Math.Max(end - start, 0);
    }
}
