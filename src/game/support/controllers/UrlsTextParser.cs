/*
 * Collects http and https addresses in text order, repeats included; null gives an empty list.
 */
using System.Text.RegularExpressions;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>Finds the web addresses in a message's text.</summary>
public static partial class UrlsTextParser
{
    /// <summary>
    /// Trimming repeats over the set, so a match ending in ")." loses both characters.
    /// </summary>
    public static List<string> ParseFrom(string? text) =>
        text is null
            ? []
            : [.. Addresses().Matches(text).Select(match => match.Value.TrimEnd('.', ',', ')', '!', '?'))];

    [GeneratedRegex(@"https?://[^\s<>""]+", RegexOptions.IgnoreCase)]
    private static partial Regex Addresses();
}
