/*
 * Works out which drawings an SVG file holds and builds an SvgDrawing for each. A caller passes
 * each element of Sources to DrawingsOf, which gathers parameters from the shared files, the root
 * and the source, and calls Compose once per variant, or once if there are none. Compose reads the
 * size and the settings, then has a new SvgComposer make the markup, with FindPart to resolve its
 * references.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Orvelind.Tools.Content;

/// <summary>The drawings of one SVG file: the file itself, or each svg element directly inside it, times its variants.</summary>
/// <param name="file">The source.</param>
/// <param name="root">Its root element.</param>
/// <param name="shared">The roots of the shared files that it can draw on, nearest first.</param>
internal sealed class SvgSheet(SourceFile file, XElement root, IReadOnlyList<XElement> shared)
{
    private const int LargestSide = 4096;

    /// <summary>
    /// DrawingsOf rejects any other data- attribute, so a new setting must be listed here.
    /// SvgImporter reads data-materials from the root itself.
    /// </summary>
    private static readonly string[] Settings =
    [
        "data-border",
        "data-pivot",
        "data-density",
        "data-variants",
        "data-repeat",
        "data-mipmaps",
        "data-png",
        "data-materials",
    ];

    /// <summary>
    /// Namesakes keep this order within a group: the file's own parts first, then shared ones from
    /// nearest to farthest. FindPart relies on it for its last choice.
    /// </summary>
    private readonly ILookup<string, XElement> parts = shared
        .Prepend(root)
        .SelectMany(source => source.Descendants())
        .Where(element => element.Get("id") != null)
        .ToLookup(element => element.Get("id")!);

    private bool IsOneDrawing => root.Get("viewBox") != null || root.Get("width") != null;

    public IEnumerable<XElement> Sources => IsOneDrawing ? [root] : root.Elements("svg");

    public List<SvgDrawing> DrawingsOf(XElement source)
    {
        var id = IsOneDrawing ? file.Name : source.Get("id") ?? throw source.At().Error("a drawing needs an id");
        if (source.Attributes().Concat(root.Attributes()).FirstOrDefault(IsUnknownSetting) is { } stray)
            throw stray.Parent!.At().Unknown("setting", stray.Name.LocalName, Settings);
        // Later holders override earlier ones, so the farthest shared file goes first and the
        // source last; Distinct drops the repeat when the source is the root. Values are filled as
        // they are added: an 'edge' derived from 'fill' in a shared file keeps its colour when the
        // source sets another 'fill'.
        var defaults = shared
            .Reverse()
            .Append(root)
            .Append(source)
            .Distinct()
            .Aggregate(SvgValues.None, (known, holder) => known.With(holder.Elements("params").Attributes()));

        var variants = source.Elements("variant").ToList();
        if (Setting(source, "data-variants") is { } set)
            variants.AddRange(FindPart(set, source).Elements("variant"));
        if (variants.Count == 0)
            return [Compose(source, id, defaults)];
        // For a variant with the name 'red', the id 'button' gives 'button_red' and '$(name)_big'
        // gives 'red_big'. Compose fills the pattern in, and an unknown parameter throws there.
        var pattern = id.Contains('$') ? id : $"{id}_$name";
        return [.. variants.Select(variant => Compose(source, pattern, defaults.With(variant.Attributes())))];
    }

    private static bool IsUnknownSetting(XAttribute attribute) =>
        attribute.Name.LocalName.StartsWith("data-", StringComparison.Ordinal)
        && !Settings.Contains(attribute.Name.LocalName);

    private SvgDrawing Compose(XElement source, string name, SvgValues values)
    {
        var at = source.At();
        float[] Numbers(string? text) =>
            [
                .. values
                    .Fill(text ?? "", at)
                    .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                    .Select(word => new ScalarNode(at, word.Replace("px", "")).Number),
            ];

        // If the width or height is missing too, the fallback text yields fewer than four numbers
        // and fails the pattern below.
        var box = Numbers(source.Get("viewBox") ?? $"0 0 {source.Get("width")} {source.Get("height")}");
        if (box is not [var left, var top, > 0 and var width, > 0 and var height])
            throw at.Error("a drawing needs a viewBox, or a width and a height");
        // The size is in units, and an explicit width or height wins over the viewBox. At the
        // default density of 2, a viewBox of '0 0 24 16' alone gives 48 by 32 pixels.
        var size = new Vector2(
            Numbers(source.Get("width")).FirstOrDefault(width),
            Numbers(source.Get("height")).FirstOrDefault(height)
        );
        var density = Numbers(Setting(source, "data-density")).FirstOrDefault(SvgDrawing.DefaultDensity);
        var pixels = new Vector2Int(Maths.RoundToInt(size.X * density), Maths.RoundToInt(size.Y * density));
        if (pixels is not { X: > 0 and <= LargestSide, Y: > 0 and <= LargestSide })
            throw at.Error(
                $"a drawing must come to between 1 and {LargestSide} pixels a side; change its data-density"
            );

        // Four numbers are written as left, top, right, bottom but stored as left, bottom, right,
        // top: '1 2 3 4' becomes (1, 4, 3, 2).
        var border = Numbers(Setting(source, "data-border")) switch
        {
            [] => Vector4.Zero,
            [var all] => new Vector4(all),
            [var sides, var ends] => new Vector4(sides, ends, sides, ends),
            [var l, var t, var r, var b] => new Vector4(l, b, r, t),
            _ => throw at.Error("data-border is 'all', 'sides ends' or 'left top right bottom'"),
        };
        if (border.X + border.Z > size.X || border.Y + border.W > size.Y)
            throw at.Error("the borders are larger than the drawing");

        var viewBox = string.Join(' ', box.Select(number => number.ToString(CultureInfo.InvariantCulture)));
        var svg = new SvgComposer(FindPart).Compose(source, values, viewBox, pixels);
        // The pivot goes from viewBox coordinates, where y runs down, to a fraction from the lower
        // left: in a viewBox of '0 0 20 10', '5 10' becomes (0.25, 0).
        return new SvgDrawing(values.Fill(name, at), svg, pixels, density, at)
        {
            Border = border,
            Pivot = Numbers(Setting(source, "data-pivot")) switch
            {
                [] => new Vector2(0.5f),
                [var x, var y] => new Vector2((x - left) / width, 1 - (y - top) / height),
                _ => throw at.Error("data-pivot is 'x y', in the drawing's own coordinates"),
            },
            Repeats = Setting(source, "data-repeat") == "true",
            KeepsFile = Setting(source, "data-png") == "true",
            Mipmaps = Setting(source, "data-mipmaps") == "true",
        };
    }

    /// <summary>
    /// The root's settings serve as defaults for the drawings inside it.
    /// </summary>
    private string? Setting(XElement source, string name) => source.Get(name) ?? root.Get(name);

    // Of namesakes, the one in the same drawing wins, then the one in the same file, then the nearest shared one.
    private XElement FindPart(string id, XElement user) =>
        user.AncestorsAndSelf()
            .Select(around => parts[id].FirstOrDefault(part => part.Ancestors().Contains(around)))
            .Concat(parts[id])
            .FirstOrDefault(part => part != null)
        ?? throw user.At().Unknown("part", id, parts.Select(group => group.Key));
}
