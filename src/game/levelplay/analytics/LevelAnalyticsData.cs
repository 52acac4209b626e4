/*
 * Gathers what identifies a level from its proxy, the proxy's root database and the level asset
 * into one immutable record. The names, revision and hash pin down the content, while the index,
 * map position and number say where the level sits.
 */
namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Identifies a level, and the exact build of it, for analytics and support.</summary>
public sealed record LevelAnalyticsData(
    string DatabaseAssetBundleName,
    string DatabaseAssetBundleUrl,
    bool IsHard,
    string LevelCollectionPath,
    string LevelDatabaseName,
    int LevelDatabaseRevision,
    string LevelFilename,
    string LevelHash,
    int LevelIndexInCollection,
    double LevelMapPosition,
    int LevelNumber
)
{
    /// <summary>Loads the level.</summary>
    public static LevelAnalyticsData Create(ILevelProxy levelProxy)
    {
        // Most of the fields come from the root database, so a proxy without one is refused with
        // an ArgumentException.
        var root =
            levelProxy.RootDatabase ?? throw new ArgumentException("The level has no database.", nameof(levelProxy));
        // Read once and used for both name and hash. The hash is filled only for a LevelAssetBase;
        // other assets get an empty string.
        var asset = levelProxy.LevelAsset;
        return new(
            root.AssetBundleFilenameForAnalytics,
            root.AssetBundleURL,
            levelProxy.LevelDifficulty == LevelDifficulty.Hard,
            levelProxy.LevelCollectionPath,
            root.Name,
            root.DatabaseRevision,
            asset.Name,
            asset is LevelAssetBase ? asset.ContentHash : "",
            levelProxy.Index,
            root.GetLevelProgress(levelProxy),
            root.GetHumanNumber(levelProxy)
        );
    }
}
