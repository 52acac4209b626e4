using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvelind.Tools.Driver;

/// <summary>One line of a driver script: a verb and its words, where double quotes keep several words together.</summary>
public sealed partial class ScriptLine
{
    private ScriptLine(string verb, string rest)
    {
        Verb = verb;
        Words = [.. Word().Matches(rest).Select(word => word.Groups["word"].Value)];
        Text = Words.Length == 1 ? Words[0] : rest;
        IsQuoted = rest.StartsWith('"');
    }

    public string Verb { get; }

    public string[] Words { get; }

    /// <summary>Everything after the verb.</summary>
    public string Text { get; }

    /// <summary>Quotes make a number a text: <c>wait "3"</c> waits for a label, not for three seconds.</summary>
    public bool IsQuoted { get; }

    /// <summary>Null for a blank line or a comment.</summary>
    public static ScriptLine? Parse(string text) =>
        text.Trim().Split(' ', 2, StringSplitOptions.TrimEntries) is [[not '#', ..] verb, .. var rest]
            ? new ScriptLine(verb, rest.FirstOrDefault() ?? "")
            : null;

    public static float? AsNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;

    public static float Number(string word) =>
        AsNumber(word) ?? throw new DriverException($"'{word}' is not a number.");

    [GeneratedRegex(
        """
            "(?<word>[^"]*)"|(?<word>\S+)
            """
    )]
    private static partial Regex Word();
}
