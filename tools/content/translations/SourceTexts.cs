/*
 * Gathers the texts to translate from two places, calls found by a regular expression in source
 * code and authored values in the built content, and merges them into one store. Collect is the
 * entry: it joins InCode and InContent, drops what has no letter, and adds the rest. Each text
 * carries the file it was found in as its sorting value.
 */
using System.Text.RegularExpressions;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Content;

/// <summary>Collects every text to translate: literals given to <see cref="L"/>, labels, and marked members.</summary>
public static partial class SourceTexts
{
    /// <summary>
    /// The spaces at both ends only part the quotes from the raw string's delimiters; the pattern
    /// ignores them, as it is compiled to ignore white space.
    /// </summary>
    private const string Literal = """ "(?:[^"\\\n]|\\.)*" """;

    public static SourceInfoStore Collect(ContentBuild build)
    {
        var store = new SourceInfoStore();
        // A text such as "12:30" or an empty one has no letter, so it gets no key.
        foreach (var info in InCode(build).Concat(InContent(build)).Where(info => info.Text.Any(char.IsLetter)))
            store.AddSourceInfo(info);
        return store;
    }

    private static IEnumerable<SourceInfo> InCode(ContentBuild build) =>
        from code in SourceCode.Of(build).OrderBy(code => code.File, StringComparer.Ordinal)
        from call in Call().Matches(code.Text)
        select new SourceInfo(Joined(call.Groups["text"]), Joined(call.Groups["context"])) { SortingValue = code.File };

    private static IEnumerable<SourceInfo> InContent(ContentBuild build)
    {
        var labels = build
            .All<UILabel>()
            .Where(label => !label.dontLocalize)
            .Select(label => (Text: label.text, At: build.OriginOf(label)));
        var marked = AuthoredValues
            .Marked<LocalizedStringFieldAttribute>(build)
            .SelectMany(member => member.Found.Texts.Select(text => (Text: text, member.Found.At)));
        var overrides = build.All<InstantiatorBase>().SelectMany(maker => Overrides.Of(maker.SceneObject).Texts);
        return labels
            .Concat(marked)
            .Concat(overrides)
            .Select(found => new SourceInfo(found.Text) { SortingValue = found.At.File });
    }

    /// <summary>
    /// Cuts the quotes off each captured literal, resolves its escapes and joins the pieces: "Hello
    /// " + "there" becomes one text. A context that was not given has no captures and yields an
    /// empty string.
    /// </summary>
    private static string Joined(Group literals) =>
        string.Concat(literals.Captures.Select(literal => Regex.Unescape(literal.Value[1..^1])));

    // L.Get or L._ with a text of one literal, or of several joined by plus signs, and perhaps a context.
    [GeneratedRegex(
        $@"\bL\.(?:Get|_)\(\s* (?<text>{Literal}) (?:\s*\+\s*(?<text>{Literal}))* \s* (?:,\s*(?<context>{Literal})\s*)? \)",
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Call();
}
