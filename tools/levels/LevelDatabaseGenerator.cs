/*
 * Builds a level database for the main index and another for the bonus index. Each index is parsed
 * in playing order; every level found becomes a stub in the database and is copied into the bundle
 * named for the database's map, which the filled database then joins. A stub's position also keys
 * the difficulty and type mappings.
 */
using Corvane;
using CorvaneModules.ExternalAssets;
using CorvaneModules.GameCore.PlayLevel;
using Match3.Logic;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Levels;

/// <summary>Turns each level index into a database, and packs it with its levels into the bundle that the game looks for.</summary>
public sealed class LevelDatabaseGenerator : IGenerator
{
    public void Generate(ContentBuild build)
    {
        Generate(build, LevelIndex.Main, new MainLevelDatabase());
        Generate(build, LevelIndex.Bonus, new BonusLevelDatabse());
    }

    private static void Generate(ContentBuild build, LevelIndex index, LevelDatabase database)
    {
        // A collection without its index text gets neither database nor bundle.
        if (build.Find<TextAsset>(index.Path) is not { } text)
            return;
        var map = database.GetMapAndLevelsIdentifier();
        var bundle = EmbeddedAssetBundles.FileName(LevelAssetGroupClient.Group, map);
        // A repeated path keeps its first place.
        foreach (var (path, _) in index.Parse(text.Text).DistinctBy(entry => entry.Path, ResourcePath.Comparer))
        {
            // Lint reports a name without a level, and one listed twice.
            if (build.Find<NormalLevel>(path) is not { } level)
                continue;
            Append(database, path, level);
            build.AddCopy(path, level, bundle);
        }
        build.Add(LevelDatabase.GetAssetName(map), database, build.OriginOf(text), bundle);
    }

    private static void Append(LevelDatabase database, string path, NormalLevel level)
    {
        // Taken before the add, so the first stub has index 0 and humanNumber 1; a name skipped
        // for want of a level leaves no gap.
        var position = database.LevelStubs.Count;
        database.LevelStubs.Add(
            new LevelStub
            {
                index = position,
                humanNumber = position + 1,
                AssetResourcePath = $"content/Resources/{path}.yaml",
                MetaClassType = nameof(NormalLevelMetaData),
                MetaDataAsJson = JsonSerializer.Encode(new NormalLevelMetaData { Difficulty = level.difficulty }),
            }
        );
        // Only hard levels are mapped, while each stub's metadata carries its difficulty.
        if (level.difficulty == LevelDifficulty.Hard)
            database.difficultyMapping.Add(position, level.difficulty);
        if (level.LevelType != LevelCollectionEntry.DEFAULT_LEVEL_TYPE)
            database.typeMapping.Add(position, level.LevelType);
    }
}
