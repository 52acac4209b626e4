/*
 * Converts the text that an instantiator holds for a property to that property's type, and sets it
 * by reflection. The result of SetPropertyFromString says whether the type is handled here, not
 * whether the text could be read; on false, the instantiator builds the value from a JSON table
 * instead. Numbers and dates are read in the invariant culture, whatever the player's own.
 */
using System.Globalization;
using System.Reflection;

namespace CorvaneModules.BriskUi;

/// <summary>The text forms in which an instantiator stores simple values.</summary>
public static class OverrideText
{
    private static readonly CultureInfo Neutral = CultureInfo.InvariantCulture;

    /// <summary>False if the type has no text form. A number, flag or date that cannot be read leaves the property as it is.</summary>
    public static bool SetPropertyFromString(Component component, PropertyInfo property, string text)
    {
        // In the invariant culture a comma groups digits, so "1,5" would be read as 15 instead of
        // 1.5.
        if (IsPropertyADecimalNumber(property))
            text = SanitizeDecimalNumber(text);
        var type = ValueTypeOf(property);
        // Enums go first because their type code is that of the underlying integer. An unknown
        // name throws.
        if (type.IsEnum)
            return Set(Enum.Parse(type, text));
        if (type == typeof(Color))
            return Set(StringToColor(text));
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => Set(text),
            TypeCode.Int32 => Set(Number<int>(text)),
            TypeCode.UInt32 => Set(Number<uint>(text)),
            TypeCode.Int64 => Set(Number<long>(text)),
            TypeCode.Double => Set(Number<double>(text)),
            TypeCode.Single => Set(Number<float>(text)),
            TypeCode.Boolean => Set(bool.TryParse(text, out var flag) ? flag : null),
            TypeCode.DateTime => Set(DateTime.TryParse(text, Neutral, out var date) ? date : null),
            _ => false,
        };

        // Null stands for unreadable text: nothing is set, yet the type counts as handled.
        bool Set(object? value)
        {
            if (value != null)
                property.SetValue(component, value);
            return true;
        }
    }

    public static bool IsPropertyADecimalNumber(PropertyInfo property) =>
        Type.GetTypeCode(ValueTypeOf(property)) is TypeCode.Single or TypeCode.Double;

    public static string SanitizeDecimalNumber(string text) => text.Replace(',', '.');

    public static string CleanupHexFormat(string text)
    {
        var digits = text.Replace("0x", "").Replace("#", "");
        // Six digits get full opacity: "#FF8000" becomes "FF8000FF".
        return digits.Length == 6 ? digits + "FF" : digits;
    }

    /// <summary>Transparent black if the text is not RRGGBB or RRGGBBAA.</summary>
    public static Color StringToColor(string text) =>
        CleanupHexFormat(text) is { Length: >= 8 } digits
        && uint.TryParse(digits.AsSpan(0, 8), NumberStyles.HexNumber, Neutral, out var rgba)
            ? new Color32((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba)
            : default(Color);

    public static string ColorToString(Color32 color) => $"{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}";

    /// <summary>
    /// Lets an int? be read as an int.
    /// </summary>
    private static Type ValueTypeOf(PropertyInfo property) =>
        Nullable.GetUnderlyingType(property.PropertyType) ?? property.PropertyType;

    /// <summary>
    /// For an int, "3.0" gives 3, while "3.5" or an overflow gives null.
    /// </summary>
    private static T? Number<T>(string text)
        where T : struct, INumber<T> => T.TryParse(text, NumberStyles.Any, Neutral, out var value) ? value : null;
}
