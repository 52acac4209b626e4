using System.Text.RegularExpressions;

namespace CorvaneModules.UserSupport;

/// <summary>The web addresses found in a message, each one checked to be an https address.</summary>
public sealed partial class UrlCollection
{
    private readonly Regex urlRegex = HttpsAddress();

    public UrlCollection(string[] urls)
    {
        foreach (var url in urls)
            if (!urlRegex.IsMatch(url))
                throw new InvalidUrlException(url);
        Urls = urls;
    }

    public string[] Urls { get; }

    public int Count => Urls.Length;

    public bool IsEmpty => Count == 0;

    [GeneratedRegex(@"\b(?:https:\/\/)\S+\b")]
    private static partial Regex HttpsAddress();
}

/// <summary>An address that is no https address.</summary>
public sealed class InvalidUrlException(string url) : Exception("Url " + url + " is not valid.");
