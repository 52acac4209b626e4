using System.Globalization;
using System.Text;

namespace CorvaneModules.JSON;

/// <summary>
/// Parses one JSON text into tables, lists, texts, numbers and bools. A table's members and a list's items are
/// gathered first, so that each table and list is made once at its size: grown entry by entry, a table of ten
/// members had made and thrown away three arrays of buckets, and a list two arrays.
/// </summary>
internal ref struct JsonReader(ReadOnlySpan<char> text)
{
    [ThreadStatic]
    private static List<object?>? gathered;

    [ThreadStatic]
    private static StringBuilder? escaped;

    private readonly ReadOnlySpan<char> text = text;

    // This thread's, shared by the nested tables and lists of a document, each using the end past its parent's.
    private readonly List<object?> items = gathered ??= [];

    public int Position { get; private set; }

    public bool TryReadDocument(out object? value)
    {
        var read = TryReadValue(0, out value);
        // What a long document gathered is not kept for the thread's life.
        if (items.Capacity > 4096)
            gathered = null;
        if (!read)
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
        value = null;
        var start = items.Count;
        try
        {
            if (!Take('}'))
            {
                do
                {
                    if (!Take('"') || ReadString() is not { } key || !Take(':') || !TryReadValue(depth, out var member))
                        return false;
                    items.Add(key);
                    items.Add(member);
                } while (Take(','));
                if (!Take('}'))
                    return false;
            }
            var table = new Hashtable((items.Count - start) / 2);
            // A key given twice keeps its last value.
            for (var i = start; i < items.Count; i += 2)
                table[items[i]!] = items[i + 1];
            value = table;
            return true;
        }
        finally
        {
            items.RemoveRange(start, items.Count - start);
        }
    }

    private bool TryReadList(int depth, out object? value)
    {
        value = null;
        var start = items.Count;
        try
        {
            if (!Take(']'))
            {
                do
                {
                    if (!TryReadValue(depth, out var item))
                        return false;
                    items.Add(item);
                } while (Take(','));
                if (!Take(']'))
                    return false;
            }
            var list = new ArrayList(items.Count - start);
            for (var i = start; i < items.Count; i++)
                list.Add(items[i]);
            value = list;
            return true;
        }
        finally
        {
            items.RemoveRange(start, items.Count - start);
        }
    }

    // A text without escapes, as most are, is copied out of the document at once.
    private string? ReadString()
    {
        var plain = text[Position..].IndexOfAny('"', '\\');
        if (plain < 0)
            return null;
        if (text[Position + plain] == '"')
        {
            var whole = plain == 0 ? "" : new string(text.Slice(Position, plain));
            Position += plain + 1;
            return whole;
        }
        var buffer = escaped ??= new StringBuilder();
        buffer.Clear();
        try
        {
            while (text[Position..].IndexOfAny('"', '\\') is var part and >= 0)
            {
                buffer.Append(text.Slice(Position, part));
                Position += part;
                if (text[Position++] == '"')
                    return buffer.ToString();
                if (ReadEscape() is not { } letter)
                    return null;
                buffer.Append(letter);
            }
            return null;
        }
        finally
        {
            // A long text read once is not kept for the thread's life.
            if (buffer.Capacity > 4096)
                escaped = null;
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
