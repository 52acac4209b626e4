/*
 * Parses SVG into a tree in which Read has stored each element's position as an annotation, for At
 * to return in error messages, and has stripped the namespaces, so that other code can ask for
 * plain names such as href.
 */
using System.Xml;
using System.Xml.Linq;

namespace Orvelind.Tools.Content;

/// <summary>Reads SVG sources into elements that know their line. Namespace declarations are optional.</summary>
internal static class SvgFile
{
    public static XElement Read(SourceFile file)
    {
        XElement root;
        try
        {
            root = XElement.Parse(file.ReadText(), LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw file.At(error.LineNumber).Error(error.Message);
        }
        foreach (var element in root.DescendantsAndSelf())
        {
            element.AddAnnotation(new Origin(file.At(((IXmlLineInfo)element).LineNumber)));
            element.Name = element.Name.LocalName;
            // The new attributes carry no line information, so an error about one must use its
            // element's position.
            element.ReplaceAttributes(
                element
                    .Attributes()
                    .Where(given => !given.IsNamespaceDeclaration)
                    .Select(given => new XAttribute(given.Name.LocalName, given.Value))
            );
        }
        return root;
    }

    /// <summary>
    /// Works only on elements that came from Read; one made with new XElement has no Origin.
    /// </summary>
    public static Location At(this XElement element) => element.Annotation<Origin>()!.At;

    public static string? Get(this XElement element, string attribute) => element.Attribute(attribute)?.Value;

    private sealed record Origin(Location At);
}
