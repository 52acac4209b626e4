using System.Collections.Immutable;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Orvelind.Tools.Content;

/// <summary>The parameters in force in a drawing: <c>$fill</c>, or <c>$(fill +30)</c> for a lighter shade of it.</summary>
internal sealed partial class SvgValues(ImmutableDictionary<string, string> values)
{
    public static SvgValues None { get; } = new([]);

    /// <summary>Adds attributes as parameters, each of which may use those before it.</summary>
    public SvgValues With(IEnumerable<XAttribute> attributes, string prefix = "") =>
        attributes
            .Where(given => given.Name.LocalName.StartsWith(prefix, StringComparison.Ordinal))
            .Aggregate(
                this,
                (known, given) =>
                    known.With(given.Name.LocalName[prefix.Length..], known.Fill(given.Value, given.Parent!.At()))
            );

    public string Fill(string text, Location at) =>
        Placeholder()
            .Replace(
                text,
                match =>
                {
                    var name = match.Groups["name"].Value;
                    var value = values.GetValueOrDefault(name) ?? throw at.Unknown("parameter", name, values.Keys);
                    return match.Groups["shade"] is { Success: true } shade
                        ? Shade(value, int.Parse(shade.Value, CultureInfo.InvariantCulture), at)
                        : value;
                }
            );

    private SvgValues With(string name, string value) => new(values.SetItem(name, value));

    private static string Shade(string text, int percent, Location at)
    {
        if (!SKColor.TryParse(text, out var colour))
            throw at.Error($"'{text}' is not a colour such as #6CBF3F, so it has no shades");
        var rgb = new Vector3(colour.Red, colour.Green, colour.Blue) / 255;
        var amount = Math.Min(Math.Abs(percent) / 100f, 1);
        // The power deepens a colour as it darkens, where mixing in black alone would turn it muddy.
        rgb =
            percent > 0
                ? Vector3.Lerp(rgb, Vector3.One, amount)
                : Vector3.Lerp(rgb, rgb * rgb * rgb * rgb, amount) * (1 - amount);
        rgb = Vector3.Round(rgb * 255);
        return $"#{(int)rgb.X:X2}{(int)rgb.Y:X2}{(int)rgb.Z:X2}";
    }

    [GeneratedRegex(@"\$(?:(?<name>[A-Za-z]\w*)|\((?<name>\w+) *(?<shade>[+-]\d{1,3})?\))")]
    private static partial Regex Placeholder();
}
