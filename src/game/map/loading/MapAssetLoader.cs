using CorvaneModules.RurezeContentManifest;
using Orvelind.Engine.Navigation;

namespace Moravel.Map;

/// <summary>The name of one of the assets that each map id owns: the type's name, the map id, ".asset".</summary>
public sealed class MapAssetName<T>(string mapId) : IAssetName
{
    public string MapId { get; } = mapId;
    public string Name => $"{typeof(T).Name}_{MapId}.asset";
}

/// <summary>Loads the assets of one map id.</summary>
public interface IMapAssetLoader
{
    MapTileDatabase? LoadMapTileDatabase();

    NavigationData? LoadNavMeshData();

    MapCollisionsAsset? LoadCollisions();

    MapAreaSceneDatabase? LoadAreaSceneDatabase();
}

/// <summary>Makes the asset loader of a map id.</summary>
public interface IMapAssetLoaderFactory
{
    IMapAssetLoader Build(string mapId);
}

/// <summary>Asks the content for each asset of a map id under its map asset name, and passes on what it gives.</summary>
public sealed class MapAssetLoader(string mapId, IRurezeAssetLoader assetLoader) : IMapAssetLoader
{
    public MapTileDatabase? LoadMapTileDatabase() => Load<MapTileDatabase>();

    public NavigationData? LoadNavMeshData() => Load<NavigationData>();

    public MapCollisionsAsset? LoadCollisions() => Load<MapCollisionsAsset>();

    public MapAreaSceneDatabase? LoadAreaSceneDatabase() => Load<MapAreaSceneDatabase>();

    private T? Load<T>()
        where T : EngineObject => assetLoader.LoadAsset<T>(new MapAssetName<T>(mapId));
}

/// <summary>Narrows each area scene database that it loads to the level of detail that the device can show.</summary>
public sealed class MapAssetLoaderLOD(IMapAssetLoader loader, IMapAreaSceneDatabaseInitializer initializer)
    : IMapAssetLoader
{
    public MapTileDatabase? LoadMapTileDatabase() => loader.LoadMapTileDatabase();

    public NavigationData? LoadNavMeshData() => loader.LoadNavMeshData();

    public MapCollisionsAsset? LoadCollisions() => loader.LoadCollisions();

    public MapAreaSceneDatabase? LoadAreaSceneDatabase()
    {
        var database = loader.LoadAreaSceneDatabase();
        if (database != null)
            initializer.Initialize(database);
        return database;
    }
}

/// <inheritdoc/>
public sealed class MapAssetLoaderFactory(
    IRurezeAssetLoader assetLoader,
    IMapAreaSceneDatabaseInitializer areaSceneDatabaseInitializer
) : IMapAssetLoaderFactory
{
    public IMapAssetLoader Build(string mapId) =>
        new MapAssetLoaderLOD(new MapAssetLoader(mapId, assetLoader), areaSceneDatabaseInitializer);
}
