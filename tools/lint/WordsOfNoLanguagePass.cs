using System.Text;
using System.Text.RegularExpressions;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// A text that a player reads holds no word of no language. Names were once stood in for by made-up words, all of one
/// shape: syllables of one of the consonants d, r, v and z and a vowel, the last perhaps closed by one more of those
/// consonants ("Zuvi", "Videradez"). Such a word of two syllables or more, with a z or a v, is reported when no
/// dictionary of our texts' languages holds it ("river", "zero" and "dazu" do) and it is none of our own names, which
/// content/_lint.yaml lists with why each is meant.
/// The texts are the content's values, the service's served data and the game's string literals:
/// a value under a text's key, a story's task or a line said in it, a value given for a template's parameter that a
/// template shows as a text, or any value of more than one word. A word joined to others by a hyphen, a dot, a
/// slash or an underscore, or run together with them in camel case, is part of an identifier, which stays as it is.
/// </summary>
public sealed partial class WordsOfNoLanguagePass : ILintPass
{
    /// <summary>The ending of a story's script.</summary>
    private const string StoryScript = ".story.yaml";

    /// <summary>The folder of what the service serves by default.</summary>
    public const string ServedData = "src/service/defaults";

    /// <summary>The game's code, whose texts the content is built again for when it changes.</summary>
    private const string GameCode = "src/game/";

    /// <summary>The keys whose values are texts even when they are a single word.</summary>
    private static readonly HashSet<string> TextKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        "label",
        "text",
        "title",
        "name",
        "description",
        "body",
        "message",
        // A task of the story, as the player's list of tasks shows it.
        "task",
        // The served data's names and texts that the game shows as they are.
        "seasonName",
        "notificationDisplayName",
        "completionRewardName",
        "defaultName",
        "rewardText",
    };

    /// <summary>The parameters of templates that some template shows as a text, as "offText" of
    /// <c>{label: $offText}</c>: a value given for one is a text, one word or more.</summary>
    private HashSet<string> textParameters = [];

    private static readonly HashSet<string> Known =
    [
        .. RealWords.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries),
    ];

    /// <summary>The section of content/_lint.yaml that lists our own names of the shape, each with why it is meant.</summary>
    public const string OwnNames = "ownNames";

    private HashSet<string> ownNames = [];

    public bool NeedsWholeGame => false;

    /// <summary>Whether a word, in any case, has the made-up words' shape and is no word of a language or our name.</summary>
    /// <param name="word">The word.</param>
    /// <param name="ownNames">Our own names, in lower case.</param>
    public static bool IsWordOfNoLanguage(string word, IReadOnlySet<string> ownNames)
    {
        var lower = word.ToLowerInvariant();
        return Shape().IsMatch(lower)
            && lower.AsSpan().IndexOfAny('v', 'z') >= 0
            && !Known.Contains(lower)
            && !ownNames.Contains(lower);
    }

    public void Check(ContentBuild build)
    {
        ownNames = Exemptions.Of(build, OwnNames).Keys.Select(name => name.ToLowerInvariant()).ToHashSet();
        var root = build.Options.Root;
        List<(string File, IReadOnlyList<Node> Documents)> content = [];
        if (Directory.Exists(build.Options.Source))
            foreach (var path in Directory.EnumerateFiles(build.Options.Source, "*.yaml", SearchOption.AllDirectories))
                if (Path.GetFileName(path) != "_lint.yaml" && Read(build, root, path, served: false) is { } read)
                    content.Add(read);
        textParameters = new(StringComparer.OrdinalIgnoreCase);
        foreach (var (_, documents) in content)
        foreach (var document in documents)
            FindTextParameters(document, key: null);
        foreach (var (file, documents) in content)
            CheckTree(build, file, documents);
        var served = Path.Combine(root, ServedData);
        if (Directory.Exists(served))
            foreach (var path in Directory.EnumerateFiles(served, "*", SearchOption.AllDirectories))
                switch (Path.GetExtension(path))
                {
                    case ".json":
                        if (Read(build, root, path, served: true) is var (file, documents))
                            CheckTree(build, file, documents);
                        break;
                    case ".html":
                        CheckPage(build, Relative(root, path), File.ReadAllText(path));
                        break;
                }
        foreach (
            var code in SourceCode.Of(build).Where(code => code.File.StartsWith(GameCode, StringComparison.Ordinal))
        )
            CheckCode(build, code);
    }

    /// <param name="served">Whether the file is served data, which no other pass reads; the build reports content
    /// that cannot be read.</param>
    private static (string File, IReadOnlyList<Node> Documents)? Read(
        ContentBuild build,
        string root,
        string path,
        bool served
    )
    {
        var file = Relative(root, path);
        try
        {
            return (file, YamlReader.Read(File.ReadAllText(path), file));
        }
        catch (ContentException error)
        {
            if (served)
                build.Report(error);
            return null;
        }
    }

    private void FindTextParameters(Node node, string? key)
    {
        switch (node)
        {
            case ScalarNode { Value: ['$', .. var parameter] } when key is not null && IsTextKey(key):
                textParameters.Add(parameter);
                break;
            case ListNode list:
                foreach (var item in list.Values)
                    FindTextParameters(item, key);
                break;
            case MapNode map:
                foreach (var entry in map.Pairs)
                    FindTextParameters(entry.Value, entry.Key);
                break;
        }
    }

    private void CheckTree(ContentBuild build, string file, IReadOnlyList<Node> documents)
    {
        var story = file.EndsWith(StoryScript, StringComparison.Ordinal);
        foreach (var document in documents)
            Walk(document, key: null, nearest: Stem(file), said: false);

        // A line of a story's script is said: its speaker, perhaps in a pose, and the text, one word or more.
        void Walk(Node node, string? key, string nearest, bool said)
        {
            switch (node)
            {
                case ScalarNode scalar when said || IsText(key, scalar.Value):
                    CheckText(build, scalar.At, nearest, scalar.Value);
                    break;
                case ListNode list:
                    foreach (var item in list.Values)
                        if (story && key == "script" && item is MapNode { Pairs: [var (speaker, line, _)] })
                            Walk(line, speaker, nearest, said: Speaker().IsMatch(speaker));
                        else
                            Walk(item, key, nearest, said: false);
                    break;
                case MapNode map:
                    // An object is named by its key; a record of served data by its id.
                    var named = map["id"] is ScalarNode { Value.Length: > 0 } id ? id.Value : nearest;
                    foreach (var entry in map.Pairs)
                        Walk(entry.Value, entry.Key, entry.Key.StartsWith('/') ? entry.Key[1..] : named, said: false);
                    break;
            }
        }
    }

    private bool IsText(string? key, string value) =>
        (key is not null && (IsTextKey(key) || (key.StartsWith('$') && textParameters.Contains(key[1..]))))
        || WordsApart().IsMatch(value);

    private static bool IsTextKey(string key) => TextKeys.Contains(key.TrimStart('$', '~'));

    private void CheckPage(ContentBuild build, string file, string page)
    {
        var text = Markup().Replace(page, match => new string('\n', match.Value.Count('\n')));
        CheckText(build, new Location(file, 1), Stem(file), text);
    }

    private void CheckCode(ContentBuild build, SourceCode code)
    {
        string? nearest = null;
        var declared = 0;
        foreach (var (start, text) in Literals(code.Text))
        {
            if (!WordsApart().IsMatch(text))
                continue;
            foreach (Match declaration in Declaration().Matches(code.Text[declared..start]))
                nearest = declaration.Groups["name"].Value;
            declared = start;
            var at = new Location(code.File, code.Text.AsSpan(0, start).Count('\n') + 1);
            CheckText(build, at, nearest ?? Stem(code.File), text);
        }
    }

    private void CheckText(ContentBuild build, Location at, string nearest, string text)
    {
        foreach (Match word in Word().Matches(text))
        {
            if (IsInIdentifier(text, word) || !IsWordOfNoLanguage(word.Value, ownNames))
                continue;
            var line = at with { Line = at.Line + text.AsSpan(0, word.Index).Count('\n') };
            build.Report(
                line,
                $"'{word.Value}' in '{nearest}' is a word of no language; give it a name of the garden's world"
                    + $" (or, if it is one of our own names, list it under {OwnNames} in content/_lint.yaml)"
            );
        }
    }

    private static bool IsInIdentifier(string text, Match word) =>
        CamelCase().IsMatch(word.Value)
        || JoinedAt(text, word.Index - 1, word.Index - 2)
        || JoinedAt(text, word.Index + word.Length, word.Index + word.Length + 1);

    /// <summary>Whether a joiner stands at one index with a letter or digit beyond it, as in "level-rush" or "a.b";
    /// a sentence's full stop or a dash between spaces joins nothing.</summary>
    private static bool JoinedAt(string text, int joiner, int beyond) =>
        joiner >= 0
        && joiner < text.Length
        && (
            char.IsDigit(text[joiner])
            || (
                text[joiner] is '-' or '_' or '.' or '/' or '\\' or '#' or '@'
                && beyond >= 0
                && beyond < text.Length
                && char.IsLetterOrDigit(text[beyond])
            )
        );

    /// <summary>
    /// The string literals of a C# file with where each starts, comments and characters skipped; an interpolated
    /// string loses its holes, which are code.
    /// </summary>
    private static IEnumerable<(int Start, string Text)> Literals(string source)
    {
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '/' && i + 1 < source.Length && source[i + 1] == '/')
                i = NextLine(source, i);
            else if (c == '/' && i + 1 < source.Length && source[i + 1] == '*')
                i = End(source.IndexOf("*/", i + 2, StringComparison.Ordinal), source.Length, 2);
            else if (c == '\'')
                i = SkipCharacter(source, i);
            else if (c is '"' or '$' or '@' && StringAt(source, i) is { } opening)
            {
                var (text, next) = ReadString(source, i, opening);
                yield return (i, text);
                i = next;
            }
            else
                i++;
        }
    }

    private readonly record struct Opening(int Quote, int Quotes, bool Verbatim, int Dollars);

    private static Opening? StringAt(string source, int i)
    {
        var dollars = 0;
        var verbatim = false;
        var j = i;
        while (j < source.Length && source[j] is '$' or '@')
        {
            if (source[j] == '$')
                dollars++;
            else
                verbatim = true;
            j++;
        }
        if (j >= source.Length || source[j] != '"')
            return null;
        // The prefix belongs to the literal only when nothing of an identifier stands before it.
        if (i > 0 && (char.IsLetterOrDigit(source[i - 1]) || source[i - 1] == '_'))
            return null;
        var quotes = 0;
        while (j + quotes < source.Length && source[j + quotes] == '"')
            quotes++;
        // Two quotes alone are an empty string, three or more open a raw one.
        return new Opening(j, quotes >= 3 ? quotes : 1, verbatim, dollars);
    }

    private static (string Text, int Next) ReadString(string source, int start, Opening opening)
    {
        var text = new StringBuilder();
        var i = opening.Quote + opening.Quotes;
        var raw = opening.Quotes >= 3;
        var depth = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (
                depth == 0
                && raw
                && string.CompareOrdinal(source, i, new string('"', opening.Quotes), 0, opening.Quotes) == 0
            )
                return (text.ToString(), i + opening.Quotes);
            if (depth == 0 && !raw && c == '"')
            {
                if (opening.Verbatim && i + 1 < source.Length && source[i + 1] == '"')
                {
                    text.Append('"');
                    i += 2;
                    continue;
                }
                return (text.ToString(), i + 1);
            }
            if (!raw && !opening.Verbatim && c == '\\' && i + 1 < source.Length)
            {
                text.Append(' ');
                i += 2;
                continue;
            }
            if (!raw && !opening.Verbatim && c == '\n')
                return (text.ToString(), i);
            if (opening.Dollars > 0 && c == '{')
            {
                var braces = raw ? opening.Dollars : 1;
                if (depth == 0 && !raw && i + 1 < source.Length && source[i + 1] == '{')
                {
                    text.Append('{');
                    i += 2;
                    continue;
                }
                if (depth > 0 || string.CompareOrdinal(source, i, new string('{', braces), 0, braces) == 0)
                {
                    depth++;
                    i += depth == 1 ? braces : 1;
                    continue;
                }
            }
            if (depth > 0)
            {
                if (c == '}')
                    depth--;
                else if (c == '\n')
                    text.Append('\n');
                // A hole reads as a space, so that the words beside it stay apart.
                if (depth == 0)
                    text.Append(' ');
                i++;
                continue;
            }
            text.Append(c);
            i++;
        }
        return (text.ToString(), source.Length);
    }

    private static int SkipCharacter(string source, int i)
    {
        var end = source[Math.Min(i + 1, source.Length - 1)] == '\\' ? i + 3 : i + 2;
        var close = source.IndexOf('\'', Math.Min(end, source.Length));
        // A quote that closes nothing on its line is not a character literal.
        return close < 0 || close > NextLine(source, i) ? i + 1 : close + 1;
    }

    private static int NextLine(string source, int i) => End(source.IndexOf('\n', i), source.Length, 0);

    private static int End(int found, int length, int after) => found < 0 ? length : found + after;

    /// <summary>A file's name without its extensions, as "PiggyBankView" of "Views/PiggyBankView.yaml".</summary>
    private static string Stem(string file) => Path.GetFileName(file).Split('.')[0];

    private static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');

    [GeneratedRegex("^(?:[drvz][aeiou]){2,}[drvz]?$")]
    private static partial Regex Shape();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();

    [GeneratedRegex(@"\p{L}\s+\p{L}")]
    private static partial Regex WordsApart();

    [GeneratedRegex(@"\p{Ll}\p{Lu}")]
    private static partial Regex CamelCase();

    /// <summary>Who says a line of a story's script, perhaps in a pose: "Wren" or "Wren (happy)".</summary>
    [GeneratedRegex(@"^\p{Lu}\p{L}*(?: \([\p{L} ]+\))?$")]
    private static partial Regex Speaker();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    [GeneratedRegex(@"\b(?:class|record|struct|interface|enum|const\s+string|string)\s+(?<name>\w+)")]
    private static partial Regex Declaration();
}
