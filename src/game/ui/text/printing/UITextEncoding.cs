using System.Runtime.InteropServices;
using System.Text;

namespace CorvaneModules.BriskUi;

/// <summary>Reads and strips bracket markup in texts. Labels print texts as they stand and do not use it.</summary>
public static class UITextEncoding
{
    private const int PopLength = 3;
    private const int ColorLength = 8;

    /// <summary>What a stretch of a text is.</summary>
    public enum SymbolType
    {
        Unknown,
        Text,
        SetColor,
        Sprite,
        Italic,
    }

    /// <summary>A stretch of a text; for a tag, what stands between its letter and its closing bracket.</summary>
    public sealed record Block(SymbolType type, int startIndex, int length);

    public static Color ParseColor(ReadOnlySpan<char> text, int offset)
    {
        var packed = 0;
        foreach (var digit in text.Slice(offset, 6))
            packed = packed << 4 | UIMath.HexToDecimal(digit);
        return UIMath.IntToColor(packed << 8 | 0xFF);
    }

    public static string EncodeColor(Color color) => UIMath.DecimalToHex(UIMath.ColorToInt(color) >> 8);

    /// <summary>Applies "[RRGGBB]" or "[-]" at an index to a stack of colours, and gives its length; 0 for anything else.</summary>
    public static int ParseSymbol(ReadOnlySpan<char> text, int index, List<Color>? colors)
    {
        switch (text[index..])
        {
            case ['[', '-', ']', ..]:
                if (colors is { Count: > 1 })
                    colors.RemoveAt(colors.Count - 1);
                return PopLength;
            case ['[', _, _, _, _, _, _, ']', ..]:
                colors?.Add(ParseColor(text, index + 1).WithAlpha(colors is [.., var top] ? top.A : 1));
                return ColorLength;
            default:
                return 0;
        }
    }

    public static int ParseSymbol(List<char> text, int index, List<Color>? colors) =>
        ParseSymbol(CollectionsMarshal.AsSpan(text), index, colors);

    public static string? StripSymbols(string? text)
    {
        if (text == null)
            return null;
        text = text.Replace("\\n", "\n");
        var plain = new StringBuilder();
        for (var i = 0; i < text.Length; )
        {
            var skipped = ParseSymbol(text, i, colors: null);
            if (skipped == 0)
                plain.Append(text[i++]);
            i += skipped;
        }
        return plain.ToString();
    }

    /// <summary>Splits a text at its "[#...]", "[i...]" and "[@...]" tags; it ends at a tag that is unknown or left open.</summary>
    public static List<Block> CreateSymbolList(string text)
    {
        var blocks = new List<Block>();
        var start = 0;
        while (text.IndexOf('[', start) is >= 0 and var open)
        {
            blocks.Add(new(SymbolType.Text, start, open - start));
            var close = text.IndexOf(']', open);
            var type = close < 0 ? SymbolType.Unknown : TypeOfTag(text[open + 1]);
            if (type == SymbolType.Unknown)
                return blocks;
            blocks.Add(new(type, open + 2, close - open - 2));
            start = close + 1;
        }
        if (start < text.Length)
            blocks.Add(new(SymbolType.Text, start, text.Length - start));
        return blocks;
    }

    private static SymbolType TypeOfTag(char letter) =>
        letter switch
        {
            '#' => SymbolType.SetColor,
            'i' => SymbolType.Italic,
            '@' => SymbolType.Sprite,
            _ => SymbolType.Unknown,
        };
}
