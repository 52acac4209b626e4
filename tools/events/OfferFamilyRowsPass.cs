using System.Reflection;
using System.Text.RegularExpressions;
using CorvaneModules.SpecialOffers;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Events;

/// <summary>
/// Each offer family that the game builds, by the kind its builder declares, has its row among the tools' kinds, and
/// that row names what the family has: each of its runnables at the map's rest, which the placements are then checked
/// for, and its button, where it has buttons. One type or one console command declared twice is reported at the
/// second, as the boot would register the second's runnables and command over the first's.
/// </summary>
public sealed partial class OfferFamilyRowsPass : ILintPass
{
    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build) => Check(build, Declared(build), FeatureKind.All);

    /// <summary>Checks the families, each with where its kind is declared, against the rows.</summary>
    public static void Check(
        ContentBuild build,
        IReadOnlyList<(OfferFamilyKind Family, Location At)> families,
        IReadOnlyList<FeatureKind> kinds
    )
    {
        var rows = kinds
            .Where(kind => kind.Offered)
            .GroupBy(kind => kind.Type)
            .ToDictionary(same => same.Key, same => same.First());
        var rowsAt = FeatureKindRowsPass.RowsAt(build);
        HashSet<string> types = [];
        HashSet<string> commands = [];
        foreach (var (family, at) in families)
        {
            if (!types.Add(family.Type))
            {
                build.Report(at, $"'{family.Type}' is a second offer family of its type; give it a type of its own");
                continue;
            }
            if (family.CommandName is { } command && !commands.Add(command))
                build.Report(at, $"'{family.Type}' names the console command '{command}' of another offer family");
            if (!rows.TryGetValue(family.Type, out var row))
            {
                build.Report(
                    at,
                    $"the offer family '{family.Type}' has no row in {FeatureKindRowsPass.Rows}; give it one, {nameof(FeatureKind.Offered)}"
                );
                continue;
            }
            var rowAt = rowsAt.GetValueOrDefault(family.Type) is [var first, ..]
                ? first
                : new Location(FeatureKindRowsPass.Rows, 1);
            foreach (var runnable in family.Runnables)
                if (row.Placements?.Contains(runnable) != true)
                    build.Report(
                        rowAt,
                        $"'{family.Type}' has the runnable '{runnable}' at the map's rest, which its row does not name"
                    );
            if (family.Buttons && row.Button is null)
                build.Report(rowAt, $"'{family.Type}' has buttons on the map, and its row names no button");
        }
    }

    /// <summary>The kinds that the game's offer families declare, each at its line in the code.</summary>
    public static List<(OfferFamilyKind Family, Location At)> Declared(ContentBuild build)
    {
        var code = SourceCode.Of(build);
        return
        [
            .. typeof(OfferFamilyKind)
                .Assembly.GetTypes()
                .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
                .Where(field =>
                    field.DeclaringType is not null
                    && (
                        field.FieldType == typeof(OfferFamilyKind)
                        || field.FieldType == typeof(IReadOnlyList<OfferFamilyKind>)
                    )
                )
                .SelectMany(field =>
                    field.GetValue(null) switch
                    {
                        OfferFamilyKind kind => [(kind, At(code, field).At)],
                        // A list of families, such as the further families of popup offers: each at the first line of
                        // its own element.
                        IReadOnlyList<OfferFamilyKind> kinds => InList(code, field, kinds),
                        _ => [],
                    }
                )
                .OrderBy(found => found.Item2.File, StringComparer.Ordinal)
                .ThenBy(found => found.Item2.Line),
        ];
    }

    private static IEnumerable<(OfferFamilyKind, Location)> InList(
        List<SourceCode> code,
        FieldInfo field,
        IReadOnlyList<OfferFamilyKind> kinds
    )
    {
        var (at, file, end) = At(code, field);
        var elements = file is null ? [] : ElementsAt(file, end);
        // A list that spreads another has elements that are not its families one for one; all stand at its line.
        return kinds.Select((kind, index) => (kind, elements.Count == kinds.Count ? elements[index] : at));
    }

    /// <summary>The field's declaration, with its file and where its name ends there.</summary>
    private static (Location At, SourceCode? File, int End) At(List<SourceCode> code, FieldInfo field)
    {
        var declared = new Regex($@"\bclass\s+{field.DeclaringType!.Name}\b");
        var declaration = new Regex($@"\bOfferFamilyKind>?\s+{field.Name}\b");
        foreach (var file in code)
            if (declared.IsMatch(file.Text) && declaration.Match(file.Text) is { Success: true } match)
                return (file.At(match), file, match.Index + match.Length);
        return (new(field.DeclaringType.FullName ?? field.DeclaringType.Name, 1), null, 0);
    }

    /// <summary>
    /// The first line of each element of the collection that the initializer after this index gives (<c>[...]</c> or
    /// <c>{...}</c>), in order; none where none follows. Strings, characters and comments are read past, so that a
    /// comma or bracket in them neither ends an element nor opens one.
    /// </summary>
    public static List<Location> ElementsAt(SourceCode file, int from)
    {
        var text = file.Text;
        var starts = new List<int>();
        var (depth, pending) = (0, false);
        var index = text.IndexOf('=', from);
        if (index < 0)
            return [];
        for (index++; index < text.Length; index++)
        {
            var c = text[index];
            if (char.IsWhiteSpace(c))
                continue;
            // A comment before the list or in it opens and ends nothing.
            if (c == '/' && index + 1 < text.Length && text[index + 1] is '/' or '*')
            {
                index = text[index + 1] == '/' ? LineEnd(text, index) : CommentEnd(text, index);
                continue;
            }
            if (depth == 0)
            {
                // An array's brackets, as in new[] { ... }, open no collection.
                if (c == '[' && text.AsSpan(index + 1).TrimStart().StartsWith("]"))
                    continue;
                if (c is '[' or '{')
                    (depth, pending) = (1, true);
                else if (c == ';')
                    break;
                continue;
            }
            if (pending && depth == 1 && c is not (']' or '}'))
            {
                starts.Add(index);
                pending = false;
            }
            if (c == '"')
                index = StringEnd(text, index);
            else if (c == '\'')
                index = CharEnd(text, index);
            else if (c is '(' or '[' or '{')
                depth++;
            else if (c is ')' or ']' or '}' && --depth == 0)
                break;
            else if (c == ',' && depth == 1)
                pending = true;
        }
        return [.. starts.Select(start => new Location(file.File, text.AsSpan(0, start).Count('\n') + 1))];
    }

    private static int LineEnd(string text, int index) =>
        text.IndexOf('\n', index) is var end and >= 0 ? end : text.Length;

    private static int CommentEnd(string text, int index) =>
        text.IndexOf("*/", index + 2, StringComparison.Ordinal) is var end and >= 0 ? end + 1 : text.Length;

    /// <summary>The index of the closing quote of the string that opens here: plain, verbatim or raw.</summary>
    private static int StringEnd(string text, int index)
    {
        var quotes = 0;
        while (index + quotes < text.Length && text[index + quotes] == '"')
            quotes++;
        if (quotes >= 3)
        {
            var end = text.IndexOf(new string('"', quotes), index + quotes, StringComparison.Ordinal);
            return end >= 0 ? end + quotes - 1 : text.Length;
        }
        if (quotes == 2)
            return index + 1;
        var verbatim = index > 0 && text[index - 1] == '@' || index > 1 && text[index - 2] == '@';
        for (var at = index + 1; at < text.Length; at++)
            if (!verbatim && text[at] == '\\')
                at++;
            else if (text[at] == '"' && verbatim && at + 1 < text.Length && text[at + 1] == '"')
                at++;
            else if (text[at] == '"')
                return at;
        return text.Length;
    }

    private static int CharEnd(string text, int index)
    {
        for (var at = index + 1; at < text.Length; at++)
            if (text[at] == '\\')
                at++;
            else if (text[at] == '\'')
                return at;
        return text.Length;
    }
}
