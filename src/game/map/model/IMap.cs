using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>The live garden, as components, story actions, props and pets see it.</summary>
public interface IMap
{
    /// <summary>Raised with the map's id after each load; its areas arrive later.</summary>
    event Action<string> MapLoaded;

    IPropsModel PropsModel { get; }
    IMapCamera Camera { get; }
    MapInputArea InputArea { get; }
    IMapAreas Areas { get; }
    IMapIdlePoints? MapIdlePoints { get; }
    MapCollisions MapCollisions { get; }
    IMapNavigationMesh Navigation { get; }
    MapClickableManager ClickableManager { get; }
    IMapPropController PropController { get; }

    IMapAreaSceneController AreaSceneController { get; }
    MapTileRenderer TileRenderer { get; }

    /// <summary>The camera that draws the map's buttons; null while they are not on the screen.</summary>
    Camera? GUICamera { get; }
    MapZoneInfo CurrentZone { get; }

    /// <summary>The id of the loaded map; empty between two maps.</summary>
    string CurrentMap { get; }
    IMapCameraController CameraController { get; }
    bool IsUnloadingOrSwitching { get; }
    bool Paused { get; set; }
    bool Visible { get; set; }
    bool InteractionEnabled { get; set; }

    IEnumerator UnloadMap();

    /// <summary>Starts to unload this map and load another, abandoning a switch that is under way.</summary>
    void SwitchMap(string mapID);

    void AssignCameraFunction(Func<Camera?> cameraFunction);

    void Destroy();

    void LoadMapAndRootObjects(string mapId);

    IEnumerator UnloadMapAndRootObjects();
}
