/*
 * Walks a tree of nulls, bools, text, numbers, dictionaries and lists, and appends each value to
 * one shared buffer. Write clears the buffer and sets the indent, then TryWrite recurses through
 * TryWriteObject and TryWriteArray, which pass the depth down for indentation. The first value
 * without a JSON form makes each enclosing level return false, and Write then gives null instead
 * of the partial text.
 */
using System.Globalization;
using System.Text;

namespace ECS;

/// <summary>Writes a JSON tree as ASCII text that does not depend on the device's locale.</summary>
internal sealed class EntityJsonWriter
{
    private readonly StringBuilder builder = new(2000);
    private int? indent;

    /// <param name="indentWidth">None for the compact form.</param>
    public string? Write(object? tree, int? indentWidth)
    {
        builder.Clear();
        indent = indentWidth;
        return TryWrite(tree, 0) ? builder.ToString() : null;
    }

    private bool TryWrite(object? value, int depth)
    {
        // The order of the cases matters: bool, char and long are primitives too, and would
        // otherwise reach the double case.
        switch (value)
        {
            case null:
                builder.Append("null");
                return true;
            case bool flag:
                builder.Append(flag ? "true" : "false");
                return true;
            case string or char:
                WriteString($"{value}");
                return true;
            // Written apart from the other numbers to keep all its digits: G15 would turn
            // 9007199254740993 into 9.00719925474099E+15.
            case long whole:
                builder.Append(whole.ToString(CultureInfo.InvariantCulture));
                return true;
            // IsPrimitive keeps out enums, decimal and DateTime, which are IConvertible as well;
            // they end in the error below.
            case IConvertible number when value.GetType().IsPrimitive:
                builder.Append(number.ToDouble(null).ToString("G15", CultureInfo.InvariantCulture));
                return true;
            case IDictionary table:
                return TryWriteObject(table, depth);
            case IList array:
                return TryWriteArray(array, depth);
            default:
                EngineLog.Error($"Cannot write a {value.GetType()} as JSON; convert the object to a table first.");
                return false;
        }
    }

    private bool TryWriteObject(IDictionary table, int depth)
    {
        builder.Append('{');
        var count = 0;
        foreach (DictionaryEntry member in table)
        {
            BeginItem(count++, depth + 1);
            WriteString($"{member.Key}");
            builder.Append(indent is null ? ":" : ": ");
            if (!TryWrite(member.Value, depth + 1))
                return false;
        }
        BreakLine(depth);
        builder.Append('}');
        return true;
    }

    private bool TryWriteArray(IList array, int depth)
    {
        builder.Append('[');
        for (var i = 0; i < array.Count; i++)
        {
            BeginItem(i, depth + 1);
            if (!TryWrite(array[i], depth + 1))
                return false;
        }
        if (array.Count > 0)
            BreakLine(depth);
        builder.Append(']');
        return true;
    }

    /// <summary>
    /// The depth is the item's own, one more than its container's: with an indent of 2, a member of
    /// the outermost object starts after 2 spaces, and the closing brace goes back to 0.
    /// </summary>
    private void BeginItem(int index, int depth)
    {
        if (index > 0)
            builder.Append(',');
        BreakLine(depth);
    }

    private void BreakLine(int depth)
    {
        if (indent is { } width)
            builder.Append('\n').Append(' ', width * depth);
    }

    private void WriteString(string text)
    {
        builder.Append('"');
        foreach (var c in text)
        {
            if ("\"\\\b\f\n\r\t".IndexOf(c) is >= 0 and var known)
                builder.Append('\\').Append("\"\\bfnrt"[known]);
            else if (c is < ' ' or > '~')
                builder.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else
                builder.Append(c);
        }
        builder.Append('"');
    }
}
