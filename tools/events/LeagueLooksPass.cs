using CorvaneModules.CollectionLeague;
using CorvaneModules.Tournaments;
using Orvelind.Tools.Content;
using Orvelind.Tools.Lint;

namespace Orvelind.Tools.Events;

/// <summary>
/// A further league of the collection league's rules that names a folder of looks of its own finds there every screen
/// that the collection league's asset model asks for, each carrying the component that it is asked as; the league's
/// views would otherwise fail as they open. What the folder lacks is reported at the league's row, by name.
/// </summary>
public sealed class LeagueLooksPass : ILintPass
{
    public void Check(ContentBuild build) => Check(build, CollectionLeagueKind.Further);

    public static void Check(ContentBuild build, IEnumerable<CollectionLeagueKind> leagues)
    {
        var rows = FeatureKindRowsPass.RowsAt(build);
        foreach (var league in leagues)
        {
            if (league.Assets == AssetModel.Folder)
                continue;
            var lacking = Asked(league.Assets)
                .Where(asked => build.Find(asked.Path, asked.Type) is null)
                .Select(asked =>
                    build.Find(asked.Path, typeof(SceneObject)) is null
                        ? ResourcePath.NameOf(asked.Path)
                        : $"{ResourcePath.NameOf(asked.Path)} (which carries no {asked.Type.Name})"
                )
                .Order(StringComparer.Ordinal)
                .ToList();
            if (lacking.Count == 0)
                continue;
            var at = rows.GetValueOrDefault(league.Type)?.FirstOrDefault(row => row.File == RowsFile) is { } row
                ? row
                : new Location(RowsFile, 1);
            build.Report(
                at,
                $"'{league.Type}' shows its screens from '{league.Assets}/', which lacks {string.Join(", ", lacking)}; copy each from the collection league's '{AssetModel.Folder}/' under its own name"
            );
        }
    }

    private static string RowsFile => FeatureKindRowsPass.GameRows[0];

    /// <summary>The templates that the collection league's asset model reaches in a folder, once each, with the type
    /// that each is loaded as, in the order of its operations.</summary>
    public static IEnumerable<(string Path, Type Type)> Asked(string folder) =>
        typeof(IAssetModel)
            .GetMethods()
            .Where(operation =>
                operation.GetParameters().Length == 0
                && (
                    operation.Name.StartsWith("Get", StringComparison.Ordinal)
                    || operation.Name.StartsWith("Create", StringComparison.Ordinal)
                )
            )
            .Select(operation =>
                (
                    Path: LeagueAssetModel.PathOfOperation(AssetModel.Folder, folder, operation.Name),
                    Type: operation.ReturnType
                )
            )
            .DistinctBy(asked => asked.Path, StringComparer.Ordinal);
}
