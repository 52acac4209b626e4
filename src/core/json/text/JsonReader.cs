using System.Globalization;

namespace CorvaneModules.JSON;

/// <summary>Parses one JSON text into tables, lists, texts, numbers and bools.</summary>
internal ref struct JsonReader(ReadOnlySpan<char> text)
{
    private readonly ReadOnlySpan<char> text = text;

    public int Position { get; private set; }

    public bool TryReadDocument(out object? value)
    {
        if (!TryReadValue(0, out value))
            return false;
        SkipWhiteSpace();
        return Position == text.Length;
    }

    private bool TryReadValue(int depth, out object? value)
    {
        value = null;
        if (Take('{'))
            return depth < JsonText.MaxDepth && TryReadTable(depth + 1, out value);
        if (Take('['))
            return depth < JsonText.MaxDepth && TryReadList(depth + 1, out value);
        if (Take('"'))
            return (value = ReadString()) is not null;
        if (TakeWord("null"))
            return true;
        value =
            TakeWord("true") ? true
            : TakeWord("false") ? false
            : ReadNumber();
        return value is not null;
    }

    private bool TryReadTable(int depth, out object? value)
    {
        var table = new Hashtable();
        value = table;
        if (Take('}'))
            return true;
        do
        {
            if (!Take('"') || ReadString() is not { } key || !Take(':') || !TryReadValue(depth, out var member))
                return false;
            table[key] = member;
        } while (Take(','));
        return Take('}');
    }

    private bool TryReadList(int depth, out object? value)
    {
        var list = new ArrayList();
        value = list;
        if (Take(']'))
            return true;
        do
        {
            if (!TryReadValue(depth, out var item))
                return false;
            list.Add(item);
        } while (Take(','));
        return Take(']');
    }

    private string? ReadString()
    {
        var buffer = JsonBuffers.ForReading();
        lock (buffer)
        {
            buffer.Clear();
            while (text[Position..].IndexOfAny('"', '\\') is var plain and >= 0)
            {
                buffer.Append(text.Slice(Position, plain));
                Position += plain;
                if (text[Position++] == '"')
                    return buffer.ToString();
                if (ReadEscape() is not { } escaped)
                    return null;
                buffer.Append(escaped);
            }
            return null;
        }
    }

    private char? ReadEscape()
    {
        if (Position == text.Length)
            return null;
        var letter = text[Position++];
        return letter switch
        {
            '"' or '\\' or '/' => letter,
            'b' => '\b',
            'f' => '\f',
            'n' => '\n',
            'r' => '\r',
            't' => '\t',
            'u' => ReadCodeUnit(),
            _ => null,
        };
    }

    private char? ReadCodeUnit()
    {
        const int Digits = 4;
        if (
            Position + Digits > text.Length
            || !ushort.TryParse(text.Slice(Position, Digits), NumberStyles.AllowHexSpecifier, null, out var code)
        )
            return null;
        Position += Digits;
        return (char)code;
    }

    private object? ReadNumber()
    {
        var rest = text[Position..];
        var length = rest.IndexOfAnyExcept("0123456789+-.eE");
        var literal = length < 0 ? rest : rest[..length];
        if (!double.TryParse(literal, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return null;
        Position += literal.Length;

        // Compared in 128 bits: the largest longs round up to a double that no long can hold.
        if (
            long.TryParse(literal, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var integer)
            && (Int128)number != integer
        )
            return integer;

        // The largest double, written with 15 digits, rounds up beyond itself.
        return Math.Clamp(number, double.MinValue, double.MaxValue);
    }

    private bool Take(char expected)
    {
        SkipWhiteSpace();
        if (Position == text.Length || text[Position] != expected)
            return false;
        Position++;
        return true;
    }

    private bool TakeWord(string word)
    {
        if (!text[Position..].StartsWith(word))
            return false;
        Position += word.Length;
        return true;
    }

    private void SkipWhiteSpace()
    {
        while (Position < text.Length && text[Position] is ' ' or '\t' or '\n' or '\r')
            Position++;
    }
}
