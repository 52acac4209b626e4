/*
 * Walks a tree depth first and appends its JSON text to the buffer it was given. Write picks the
 * form by runtime type, and tables and lists call it again for their members, one level deeper.
 * Open, StartItem and Close share the punctuation and line breaks of both. An exception can leave
 * half a text in the buffer, so the caller must clear it before the next use.
 */
using System.Globalization;
using System.Text;

namespace CorvaneModules.JSON;

/// <summary>Appends a tree value to a buffer as JSON text, compact when the indent is 0.</summary>
internal readonly struct JsonWriter(StringBuilder output, int indent)
{
    public void Write(object? value, int depth = 0)
    {
        switch (value)
        {
            case null:
                output.Append("null");
                break;
            case string or char:
                WriteString(JsonText.TextOf(value));
                break;
            case bool flag:
                output.Append(flag ? "true" : "false");
                break;
            // Kept apart from the other numbers, since 15 digits would round a long such as
            // 1234567890123456789.
            case long integer:
                output.Append(CultureInfo.InvariantCulture, $"{integer}");
                break;
            // Bool, char and long are primitive too but were taken above; enums and decimals are
            // not, and end in the exception.
            case IConvertible number when value.GetType().IsPrimitive:
                WriteNumber(number.ToDouble(CultureInfo.InvariantCulture));
                break;
            case Hashtable or Dictionary<string, string>:
                WriteTable((IDictionary)value, depth);
                break;
            case IList list:
                WriteList(list, depth);
                break;
            default:
                throw new JsonException($"A value of type {value.GetType()} cannot be written as JSON.");
        }
    }

    private void WriteNumber(double number)
    {
        // Written out, such a number would make the whole text unreadable.
        if (!double.IsFinite(number))
            throw new JsonException($"The number {JsonText.TextOf(number)} cannot be written as JSON.");
        // Fifteen digits hide binary rounding: 0.1 + 0.2 is written as 0.3.
        output.Append(CultureInfo.InvariantCulture, $"{number:G15}");
    }

    private void WriteTable(IDictionary table, int depth)
    {
        Open('{', depth);
        var count = 0;
        foreach (var key in JsonText.KeysInOrder(table))
        {
            StartItem(count++, depth);
            WriteString(JsonText.TextOf(key));
            output.Append(indent > 0 ? ": " : ":");
            Write(table[key], depth + 1);
        }
        Close('}', count, depth);
    }

    private void WriteList(IList list, int depth)
    {
        Open('[', depth);
        var count = 0;
        foreach (var item in list)
        {
            StartItem(count++, depth);
            Write(item, depth + 1);
        }
        Close(']', count, depth);
    }

    private void Open(char bracket, int depth)
    {
        // The root has depth 0, so 256 nested levels pass and the next one throws. JsonReader has
        // the same limit, and a value that contains itself ends here too.
        if (depth >= JsonText.MaxDepth)
            throw new JsonException($"The value contains itself or is nested more than {JsonText.MaxDepth} deep.");
        output.Append(bracket);
    }

    private void StartItem(int index, int depth)
    {
        if (index > 0)
            output.Append(',');
        // Items stand one level inside their bracket: with an indent of 4, those of the root get 4
        // spaces.
        BreakLine(depth + 1);
    }

    private void Close(char bracket, int count, int depth)
    {
        // An empty table or list stays on one line, as {} or [], even when indented.
        if (count > 0)
            BreakLine(depth);
        output.Append(bracket);
    }

    private void BreakLine(int depth)
    {
        if (indent > 0)
            output.Append('\n').Append(' ', indent * depth);
    }

    private void WriteString(string text)
    {
        output.Append('"');
        foreach (var character in text)
        {
            _ = character switch
            {
                '"' => output.Append("\\\""),
                '\\' => output.Append(@"\\"),
                '\b' => output.Append(@"\b"),
                '\f' => output.Append(@"\f"),
                '\n' => output.Append(@"\n"),
                '\r' => output.Append(@"\r"),
                '\t' => output.Append(@"\t"),
                >= ' ' and <= '~' => output.Append(character),
                _ => output.Append(CultureInfo.InvariantCulture, $@"\u{(int)character:x4}"),
            };
        }
        output.Append('"');
    }
}
