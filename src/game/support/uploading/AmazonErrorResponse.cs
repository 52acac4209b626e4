using System.Xml;
using System.Xml.Linq;

namespace CorvaneModules.UserSupport.ImageUploading;

/// <summary>The storage's reply: empty, or an XML document whose "Code" names what went wrong.</summary>
public sealed class AmazonErrorResponse
{
    public const string NO_ERROR = "NoError";

    private XElement responseXml = new("Empty");

    public string ErrorCode => responseXml.Element("Code")?.Value ?? NO_ERROR;

    public string ErrorMessage => responseXml.Element("Message")?.Value ?? NO_ERROR;

    /// <summary>False for a body that is not well-formed XML, which leaves the reply empty.</summary>
    public bool Parse(string? responseText)
    {
        if (string.IsNullOrWhiteSpace(responseText))
            return true;
        try
        {
            responseXml = XDocument.Parse(responseText).Root ?? responseXml;
            return true;
        }
        catch (XmlException)
        {
            return false;
        }
    }
}
