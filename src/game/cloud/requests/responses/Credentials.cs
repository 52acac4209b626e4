using System.Text.RegularExpressions;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Keeps secrets out of the log.</summary>
public static partial class Credentials
{
    /// <summary>Blanks secrets and tokens in JSON and in addresses, also in a text that was cut off.</summary>
    public static string Hide(string text) => Secret().Replace(text, "${name}(hidden)");

    [GeneratedRegex("""(?<name>(authSecret|access_?token)(\\?"\s*:\s*\\?"|=))[^"&\s]*""", RegexOptions.IgnoreCase)]
    private static partial Regex Secret();
}
