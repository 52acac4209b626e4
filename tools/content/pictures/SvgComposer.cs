/*
 * Turns an SVG element and a set of parameters into standalone markup. Compose copies the drawing
 * through Copy, which fills in placeholders and hands each reference to Include. Include copies
 * the part that findPart returns into the definitions and gives back a new id, and that copy can
 * include further parts in turn. The definitions, the ids and the set of parts in progress build
 * up during this recursion, so an instance serves a single Compose call.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Orvelind.Tools.Content;

/// <summary>Makes one drawing self-contained: fills in its parameters and brings in the parts that it refers to.</summary>
internal sealed partial class SvgComposer(Func<string, XElement, XElement> findPart)
{
    private const string ArgumentPrefix = "with-";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly XNamespace XLink = "http://www.w3.org/1999/xlink";

    // Ours, then the part of SVG that draws the same on every machine: no text and no outside images.
    private static readonly string[] Directives = ["params", "variant", "variants", "defs", "title", "desc"];
    private static readonly string[] Shapes =
    [
        .. "svg g use symbol path rect circle ellipse line polyline polygon linearGradient radialGradient stop pattern".Split(
            ' '
        ),
        .. "clipPath mask marker filter feBlend feColorMatrix feComponentTransfer feComposite feDiffuseLighting".Split(
            ' '
        ),
        .. "feDisplacementMap feDistantLight feDropShadow feFlood feFuncA feFuncB feFuncG feFuncR feGaussianBlur".Split(
            ' '
        ),
        .. "feMerge feMergeNode feMorphology feOffset fePointLight feSpecularLighting feTile feTurbulence".Split(' '),
    ];

    private readonly XElement definitions = new(Svg + "defs");
    /// <summary>
    /// Values compare by reference here, so elements share a copy while they pass on the same
    /// SvgValues instance; an element with arguments makes a new instance and so new copies.
    /// </summary>
    private readonly Dictionary<(XElement Part, SvgValues Values), string> included = [];
    private readonly HashSet<XElement> including = [];

    public string Compose(XElement drawing, SvgValues values, string viewBox, Vector2Int pixels)
    {
        var root = Copy(drawing, values);
        root.SetAttributeValue(XNamespace.Xmlns + "xlink", XLink.NamespaceName);
        root.SetAttributeValue("x", null);
        root.SetAttributeValue("y", null);
        root.SetAttributeValue("width", pixels.X);
        root.SetAttributeValue("height", pixels.Y);
        root.SetAttributeValue("viewBox", viewBox);
        // The viewBox must fill the pixel size exactly, even where rounding or an explicit width
        // and height give the two different proportions.
        root.SetAttributeValue("preserveAspectRatio", "none");
        root.AddFirst(definitions);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    private XElement Copy(XElement source, SvgValues values)
    {
        var kind = source.Name.LocalName;
        if (!Shapes.Contains(kind))
            throw source.At().Unknown("element", kind, Shapes.Concat(Directives));
        // Arguments are filled from the outer values, then hold for this element, its children and
        // the parts that it refers to.
        if (source.Attributes().Any(IsArgument))
            values = values.With(source.Attributes(), ArgumentPrefix);

        var copy = new XElement(Svg + kind);
        foreach (var attribute in source.Attributes().Where(given => given.Name != "id" && !IsArgument(given)))
        {
            var text = values.Fill(attribute.Value, source.At());
            if (attribute.Name == "href")
                copy.SetAttributeValue(XLink + "href", $"#{Include(text.TrimStart('#'), source, values)}");
            else
                copy.SetAttributeValue(
                    attribute.Name,
                    Link().Replace(text, link => $"url(#{Include(link.Groups[1].Value, source, values)})")
                );
        }
        // Parts inside defs are skipped here and get in only when something refers to them. Text
        // nodes are not copied.
        copy.Add(
            source
                .Elements()
                .Where(child => !Directives.Contains(child.Name.LocalName))
                .Select(child => Copy(child, values))
        );
        return copy;
    }

    // A part is included once for each set of parameters, so one gradient serves every colour in a drawing.
    private string Include(string name, XElement user, SvgValues values)
    {
        var part = findPart(name, user);
        // The check goes by part alone and comes before the lookup, so a cycle is caught even if
        // each round passes different arguments.
        if (!including.Add(part))
            throw user.At().Error($"the part '{name}' contains itself");
        if (!included.TryGetValue((part, values), out var id))
        {
            // The id is recorded before the copy is made, so parts nested in part0 count on from
            // part1.
            included[(part, values)] = id = string.Create(CultureInfo.InvariantCulture, $"part{included.Count}");
            var copy = Copy(part, values);
            copy.SetAttributeValue("id", id);
            definitions.Add(copy);
        }
        including.Remove(part);
        return id;
    }

    private static bool IsArgument(XAttribute attribute) =>
        attribute.Name.LocalName.StartsWith(ArgumentPrefix, StringComparison.Ordinal);

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Link();
}
