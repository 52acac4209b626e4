/*
 * Decoding tries the text as a number, then as an exact, case-sensitive name, then falls back to a
 * member called Unknown if the enum has one. Null input skips to that last step.
 */
using System.Globalization;

namespace CorvaneModules.JSON;

/// <summary>Writes an enum as its number and reads a number or a name; bad data is logged and reads as nothing.</summary>
internal sealed class EnumEncoder(Type type) : IEncoder
{
    private const string FallbackName = "Unknown";

    private readonly bool isFlags = type.IsDefined(typeof(FlagsAttribute), inherit: false);

    /// <summary>
    /// Throws an OverflowException for a member whose value does not fit an int.
    /// </summary>
    public object? Encode(object? data) => data is null ? null : Convert.ToInt32(data);

    public object? Decode(object? data)
    {
        var text = data is null ? null : JsonText.TextOf(data);
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var number))
        {
            var value = Enum.ToObject(type, number);
            // IsDefined knows only declared values: with flags 1 and 2, the combination 3 is not
            // defined, so flags enums take any number. For other enums an undeclared number gives
            // null, even where Unknown exists.
            if (isFlags || Enum.IsDefined(type, value))
                return value;
            EngineLog.Error($"EnumEncoder: Could not parse enum: {type.FullName} (int value: {number})");
            return null;
        }
        if (text is not null && Enum.IsDefined(type, text))
            return Enum.Parse(type, text);
        if (Enum.IsDefined(type, FallbackName))
        {
            EngineLog.Warning(
                $"EnumEncoder: Unknown enum received for: {type.FullName} (object value: {text}). "
                    + "Defaulting value to 'Unknown', since enum has this defined."
            );
            return Enum.Parse(type, FallbackName);
        }
        EngineLog.Error($"EnumEncoder: Could not parse enum: {type.FullName} (object value: {text})");
        return null;
    }
}
