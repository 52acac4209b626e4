using CorvaneModules.MenuTutorial;
using CorvaneModules.SeasonPass;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Lint;

/// <summary>
/// The season pass's tutorial database holds its tutorial: a double-tokens period starts for a player who has done it,
/// and an empty database leaves the claimed first stage as the only way in, while the main view teaches nothing.
/// </summary>
public sealed class SeasonPassTutorialPass : ILintPass
{
    public const string Database = SeasonPassAssetModelResources.Folder + "SeasonPassTutorialDatabase";

    public bool NeedsWholeGame => false;

    public void Check(ContentBuild build)
    {
        if (build.Find<MenuTutorialDatabase>(Database) is { tutorials.Count: 0 } database)
            build.Report(
                build.OriginOf(database, "tutorials"),
                "the season pass's tutorial database holds no tutorial: its main view teaches nothing, and only the "
                    + "first stage's claim lets a double-tokens period start"
            );
    }
}
