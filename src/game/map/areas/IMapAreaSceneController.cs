using Moravel.Props;

namespace Moravel.Map;

/// <summary>Streams the areas of the loaded map in and out around the camera, under a video-memory budget.</summary>
public interface IMapAreaSceneController
{
    /// <summary>Raised with the root object of an area whose scene has loaded.</summary>
    event Action<SceneObject> SceneDidLoad;

    /// <summary>Raised with the root object of an area that starts to unload.</summary>
    event Action<SceneObject> SceneWillUnload;

    event Action<MapAreaScene> SceneLoadingStarted;

    /// <summary>An area's load pass ended, whether it loaded or not, or the area started to unload.</summary>
    event Action<MapAreaScene> SceneLoadingEnded;

    /// <summary>Raised with the area's name after each pass that linked its atlases.</summary>
    event Action<string> MapAreaAssetsDidLoad;

    void Initialize();

    void Load(MapAreaSceneDatabase database);

    /// <summary>Unloads every area, one after another, and forgets them.</summary>
    IEnumerator Unload();

    void Destroy();

    /// <summary>Whether an area in view that is on the device is still loading; the least progress among them, else 1.</summary>
    bool IsLoading(out float minProgress);

    MapZoneInfo GetZoneInfo();

    /// <summary>The areas, loaded or not, that hold a prop.</summary>
    IEnumerable<MapAreaSceneInfo> FindAreaScenesWithProp(string propId);
}

/// <summary>Makes the streaming of one map.</summary>
public interface IMapAreaSceneControllerFactory
{
    IMapAreaSceneController CreateController(IMapCamera camera, IMapPropController propController, IMap? map);
}

/// <summary>Tells whether any area is still being downloaded, loaded or linked.</summary>
public interface IMapStreamingQuery
{
    bool IsStreaming { get; }
}

/// <summary>A streaming query for a map without streaming.</summary>
public sealed class NullMapStreamingQuery : IMapStreamingQuery
{
    public bool IsStreaming => false;
}

/// <summary>The area streaming module as the map builder receives it.</summary>
public sealed record MapAreaSystem(
    IMapAreaSceneControllerFactory SceneControllerFactory,
    IMapStreamingQuery MapStreamingQuery
) : CorvaneModules.Foundation.ISystem;
