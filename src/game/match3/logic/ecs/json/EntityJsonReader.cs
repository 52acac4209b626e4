/*
 * Turns JSON text into a tree of EntityJsonObject, List, string, bool, double, long and null by
 * recursive descent. TryRead resets the cursor, and the Read methods then move it forward with the
 * help of Peek and Accept. A null from ReadObject, ReadArray or ReadString means failure, which
 * unwinds to TryRead and leaves Position where parsing stopped. Text, cursor and buffer are shared
 * state, so an instance can serve only one parse at a time.
 */
using System.Globalization;
using System.Text;

namespace ECS;

/// <summary>A lenient JSON parser: it skips extra commas, drops unknown escapes and ignores text after the value.</summary>
internal sealed class EntityJsonReader
{
    private readonly StringBuilder builder = new(2000);
    private string text = "";

    /// <summary>Where parsing stopped.</summary>
    public int Position { get; private set; }

    public bool TryRead(string json, out object? tree)
    {
        text = json;
        Position = 0;
        return TryReadValue(out tree);
    }

    private bool TryReadValue(out object? value)
    {
        value = null;
        // JSON null succeeds with a null value, so it is handled first; past this point a null
        // value means failure.
        if (Accept("null"))
            return true;
        value = Peek() switch
        {
            '{' => ReadObject(),
            '[' => ReadArray(),
            '"' => ReadString(),
            '-' or (>= '0' and <= '9') => ReadNumber(),
            't' when Accept("true") => true,
            'f' when Accept("false") => false,
            _ => null,
        };
        return value is not null;
    }

    private EntityJsonObject? ReadObject()
    {
        var table = new EntityJsonObject();
        Position++;
        while (!Accept("}"))
        {
            if (Accept(","))
                continue;
            // Peek moves the cursor past blanks to the key's opening quote, which ReadString then
            // steps over. A repeated key overwrites the earlier value.
            if (Peek() is null || ReadString() is not { } key || !Accept(":") || !TryReadValue(out var value))
                return null;
            table[key] = value;
        }
        return table;
    }

    private List<object?>? ReadArray()
    {
        var array = new List<object?>();
        Position++;
        while (!Accept("]"))
        {
            if (Accept(","))
                continue;
            if (!TryReadValue(out var value))
                return null;
            array.Add(value);
        }
        return array;
    }

    private string? ReadString()
    {
        builder.Clear();
        Position++;
        while (Position < text.Length)
        {
            var c = text[Position++];
            if (c == '"')
                return builder.ToString();
            if (c != '\\')
                builder.Append(c);
            else if (!TryReadEscape())
                break;
        }
        return null;
    }

    private bool TryReadEscape()
    {
        if (Position == text.Length)
            return false;
        var c = text[Position++];
        if (c != 'u')
        {
            // The two strings pair up by index: 'n' is at 5 in the first, a line feed at 5 in the
            // second.
            if ("\"\\/bfnrt".IndexOf(c) is >= 0 and var known)
                builder.Append("\"\\/\b\f\n\r\t"[known]);
            return true;
        }
        if (
            text.Length - Position < 4
            || !ushort.TryParse(text.AsSpan(Position, 4), NumberStyles.AllowHexSpecifier, null, out var unit)
        )
            return false;
        builder.Append((char)unit);
        Position += 4;
        return true;
    }

    private object ReadNumber()
    {
        var rest = text.AsSpan(Position);
        var digits = rest.IndexOfAnyExcept("0123456789+-.eE") is >= 0 and var end ? rest[..end] : rest;
        var number = double.Parse(digits, NumberStyles.Float, CultureInfo.InvariantCulture);
        Position += digits.Length;
        // A whole number comes back as a double unless that loses digits: 5 gives 5.0, but
        // 9007199254740993 would round to 9007199254740992 and so stays a long. Int128 is needed
        // because long.MaxValue rounds up to a double just outside the range of long.
        if (long.TryParse(digits, CultureInfo.InvariantCulture, out var whole) && (Int128)number != whole)
            return whole;
        return number;
    }

    /// <summary>
    /// Blanks are skipped even when the token does not match, so a failed try may still move
    /// Position.
    /// </summary>
    private bool Accept(string token)
    {
        if (Peek() is null || !text.AsSpan(Position).StartsWith(token))
            return false;
        Position += token.Length;
        return true;
    }

    private char? Peek()
    {
        while (Position < text.Length && text[Position] is ' ' or '\t' or '\n' or '\r')
            Position++;
        return Position < text.Length ? text[Position] : null;
    }
}
