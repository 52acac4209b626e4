using System.Text.RegularExpressions;

namespace CorvaneModules.UserSupport;

/// <summary>Finds the web addresses in a message's text.</summary>
public interface IUrlsTextParser
{
    UrlCollection ParseFrom(string? text);
}

/// <summary>
/// Takes every run of text that looks like a host name with an optional path (e-mail addresses too) as an address,
/// and makes each one an https address: a plain "http://" becomes "https://", and one without a scheme gets it.
/// </summary>
public sealed partial class RegexUrlsTextParser : IUrlsTextParser
{
    public const string HTTPS_PROTOCOL = "https://";
    public const string HTTP_PROTOCOL = "http://";

    private readonly Regex urlRegex = Address();

    public UrlCollection ParseFrom(string? text) =>
        new([.. urlRegex.Matches(text ?? "").Select(match => Normalise(match.Value))]);

    private static string Normalise(string match) =>
        match.StartsWith(HTTP_PROTOCOL, StringComparison.Ordinal) ? match.Replace(HTTP_PROTOCOL, HTTPS_PROTOCOL)
        : match.StartsWith(HTTPS_PROTOCOL, StringComparison.Ordinal) ? match
        : HTTPS_PROTOCOL + match;

    [GeneratedRegex(@"[(http(s)?):\/\/(www\.)?a-zA-Z0-9@:%._\+~#=]{2,256}\.[a-z]{2,6}\b([-a-zA-Z0-9@:%_\+.~#?&//=]*)")]
    private static partial Regex Address();
}
