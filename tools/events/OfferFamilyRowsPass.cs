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
                        OfferFamilyKind kind => [(kind, At(code, field))],
                        // A list of families, such as the further families of popup offers, at its own line.
                        IReadOnlyList<OfferFamilyKind> kinds => kinds.Select(kind => (kind, At(code, field))),
                        _ => [],
                    }
                )
                .OrderBy(found => found.Item2.File, StringComparer.Ordinal)
                .ThenBy(found => found.Item2.Line),
        ];
    }

    private static Location At(List<SourceCode> code, FieldInfo field)
    {
        var declared = new Regex($@"\bclass\s+{field.DeclaringType!.Name}\b");
        var declaration = new Regex($@"\bOfferFamilyKind>?\s+{field.Name}\b");
        foreach (var file in code)
            if (declared.IsMatch(file.Text) && declaration.Match(file.Text) is { Success: true } match)
                return file.At(match);
        return new(field.DeclaringType.FullName ?? field.DeclaringType.Name, 1);
    }
}
