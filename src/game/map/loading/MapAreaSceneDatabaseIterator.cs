using CorvaneModules.RurezeContentManifest;

namespace Moravel.Map;

/// <summary>Walks the area scene databases of every map in the maps database, loading each anew at every walk.</summary>
public sealed class MapAreaSceneDatabaseIterator(IRurezeAssetLoader assetLoader, IMapAssetLoaderFactory loaderFactory)
    : IMapAreaSceneDatabaseIterator
{
    public IEnumerable<MapAreaSceneDatabase> IterateSceneDatabases()
    {
        var mapIds = assetLoader.LoadAsset<MapsDatabase>()?.MapIDs ?? [];
        foreach (var mapId in mapIds)
        {
            if (loaderFactory.Build(mapId).LoadAreaSceneDatabase() is { } database)
                yield return database;
        }
    }
}
