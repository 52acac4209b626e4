using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.ExternalAssets;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Loads each level database from its downloaded bundle, or else from the one packed with the game.</summary>
public sealed class LevelDatabaseCollection(IAnalytics analytics, IAssetLocator assetLocator)
    : SingleInstance<LevelDatabaseCollection>,
        ILevelDatabaseCollection
{
    private readonly Dictionary<MapIdentifier, LevelDatabase> cachedDatabases = [];

    /// <summary>Nothing to do: every database is looked up on demand.</summary>
    public void RegisterLevelDatabaseListener(string mapAndLevelsIdentifier) { }

    public void UpdateLevelDatabasesIfAvailable()
    {
        LevelStub.UnloadAllLevels();
        foreach (var database in cachedDatabases.Values)
            database.AssetBundle?.Unload(destroyLoaded: true);
        cachedDatabases.Clear();
    }

    public T? GetLevelDatabase<T>(MapIdentifier mapIdentifier)
        where T : LevelDatabase => (cachedDatabases.GetValueOrDefault(mapIdentifier) ?? Load(mapIdentifier)) as T;

    private LevelDatabase? Load(MapIdentifier mapIdentifier)
    {
        var assetName = LevelDatabase.GetAssetName(mapIdentifier);
        var found = assetLocator.Get<LevelDatabase>(assetName);
        if (found?.asset is not { } database)
        {
            // The opened bundle is ours, and would be in the way of the next try.
            found?.sourceAssetBundle.EngineBundle?.Unload(destroyLoaded: true);
            analytics.LogEvent(
                new ClientErrorEvent(
                    "[LevelDatabaseCollection] Cant find Level database in asset bundle ",
                    System.Environment.StackTrace,
                    data0: assetName
                )
            );
            return null;
        }
        database.AssetBundle = found.sourceAssetBundle.EngineBundle;
        database.AssetBundleInfo = found.sourceAssetBundle.AssetBundleInfo;
        return cachedDatabases[mapIdentifier] = database;
    }
}
