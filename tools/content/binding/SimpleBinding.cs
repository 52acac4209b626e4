/*
 * Turns one node into a value of the requested simple type, with Read choosing the reader by
 * testing types from top to bottom. A type that no test accepts gives null, while text that is
 * malformed for an accepted type mostly throws at the node's location. The number, enumeration and
 * vector readers can also be called on their own.
 */
using System.Globalization;
using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Content;

/// <summary>Reads texts, numbers, enumerations, vectors, rotations and colours.</summary>
internal static class SimpleBinding
{
    /// <summary>
    /// The order matters: the types above the map test are read from the node's text or flag
    /// whatever its kind, and the readers below it never see a map.
    /// </summary>
    public static object? Read(Node node, Type type, Binder binder) =>
        type == typeof(string) ? node.Text
        : type == typeof(bool) ? node.Flag
        : type.IsEnum ? ReadEnum(node, type)
        : type.IsPrimitive || type == typeof(decimal) ? ReadNumber(node, type)
        : type == typeof(Type) ? binder.Types.Require(node.Text, typeof(object), node.At)
        : type == typeof(Shader) ? Shader.Named(node.Text)
        : node is MapNode ? null
        : type == typeof(object) && node is ScalarNode scalar ? Guess(scalar)
        : type == typeof(DateTime)
            ? DateTime.Parse(node.Text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal)
        : type == typeof(Vector2) && node is ScalarNode ? new Vector2(node.Number)
        : type == typeof(Vector3) ? ReadVector3(node, missingZ: 0)
        : type == typeof(Quaternion) ? ReadRotation(node)
        : type == typeof(Color) ? ReadColour(node)
        : type == typeof(Color32) && ReadColour(node) is { } colour ? (Color32)colour
        : null;

    /// <summary>
    /// One item fills all three axes, so [2] gives (2, 2, 2), while two items take missingZ as the
    /// third.
    /// </summary>
    public static Vector3 ReadVector3(Node node, float missingZ) =>
        node.Items switch
        {
            [var all] => new Vector3(all.Number),
            [var x, var y] => new Vector3(x.Number, y.Number, missingZ),
            [var x, var y, var z] => new Vector3(x.Number, y.Number, z.Number),
            _ => throw node.At.Error("expected [x, y] or [x, y, z]"),
        };

    private static Quaternion ReadRotation(Node node)
    {
        // A lone number turns about z only; going through ReadVector3 it would turn about all
        // three axes.
        var degrees = node is ScalarNode ? new Vector3(0, 0, node.Number) : ReadVector3(node, missingZ: 0);
        return Rotations.Euler(degrees);
    }

    private static Color? ReadColour(Node node)
    {
        // The pattern needs at least three items and Count allows at most four; alpha is 1 when
        // left out.
        if (node.Items is [var r, var g, var b, ..] and { Count: <= 4 } parts)
            return new Color(r.Number, g.Number, b.Number, parts.Count == 4 ? parts[3].Number : 1);
        var digits = node.Text.TrimStart('#');
        if (digits.Length is not (6 or 8) || !digits.All(char.IsAsciiHexDigit))
            return null;
        // Six digits are padded to an opaque alpha: "#FF8000" becomes FF8000FF, hence about (1,
        // 0.5, 0, 1).
        var bytes = Convert.FromHexString(digits.PadRight(8, 'F'));
        return new Color(bytes[0] / 255f, bytes[1] / 255f, bytes[2] / 255f, bytes[3] / 255f);
    }

    public static object ReadEnum(Node node, Type type)
    {
        // Names may come as list items, joined by '|', or both, and each is checked alone so that
        // the error can name the wrong one.
        var names = node.Items.SelectMany(item => item.Text.Split('|', StringSplitOptions.TrimEntries)).ToList();
        if (names.Find(name => !Enum.TryParse(type, name, ignoreCase: true, out _)) is { } unknown)
            throw node.At.Unknown(type.Name, unknown, Enum.GetNames(type));
        // No names give the zero value; several are joined by commas, which Enum.Parse combines
        // into one value.
        return names.Count == 0 ? Enum.ToObject(type, 0) : Enum.Parse(type, string.Join(',', names), ignoreCase: true);
    }

    public static object ReadNumber(Node node, Type type)
    {
        try
        {
            object value = node.Text.StartsWith("0x", StringComparison.Ordinal)
                ? Convert.ToInt64(node.Text, 16)
                : node.Text;
            // The range is checked here: 0x1FF parses as 511, which overflows a byte and ends in
            // the error below.
            return Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw node.At.Error($"expected a number ({type.Name}), not '{node.Text}'");
        }
    }

    /// <summary>
    /// Quoted text stays text; otherwise "5" becomes an int and "5.5" a double, as does a whole
    /// number too large for int.
    /// </summary>
    private static object Guess(ScalarNode node) =>
        node.IsQuoted ? node.Value
        : bool.TryParse(node.Value, out var flag) ? flag
        : int.TryParse(node.Value, CultureInfo.InvariantCulture, out var whole) ? whole
        : double.TryParse(node.Value, CultureInfo.InvariantCulture, out var number) ? number
        : node.Value;
}
