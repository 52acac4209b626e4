using Moravel.Props;

namespace Moravel.Map;

/// <summary>Streams the areas of a map in and out around the camera.</summary>
public interface IMapAreaSceneController
{
    /// <summary>Raised with the root object of an area.</summary>
    event Action<SceneObject> SceneDidLoad;
    event Action<SceneObject> SceneWillUnload;

    // >> SceneLoadingStarted, SceneLoadingEnded, MapAreaAssetsDidLoad, IsLoading

    void Load(MapAreaSceneDatabase? database);

    IEnumerator Unload();

    void Destroy();

    MapZoneInfo GetZoneInfo();
}

public interface IMapAreaSceneControllerFactory
{
    IMapAreaSceneController CreateController(IMapCamera camera, IMapPropController propController);
}

/// <summary>Tells whether any area is still being downloaded, loaded or linked.</summary>
public interface IMapStreamingQuery
{
    bool IsStreaming { get; }
}
