/*
 * Lets story actions run against a small rehearsal patch through the interfaces they use on a real
 * map. RehearsalMap passes on the areas, camera and navigation of the patch, answers null for
 * optional parts and throws for the parts it does not have. RehearsalTransition turns the UI
 * controller's front fill into the black screen that fades and waiting actions share.
 * RehearsalAssetLoader serves asset requests from the game's resources.
 */
using CorvaneModules.GameCore.UI;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeActions;

/// <summary>A rehearsal patch of garden seen as a map, with just what story actions reach.</summary>
public sealed class RehearsalMap(MapRehearsal rehearsal, IMapAreas areas) : IMap, IMapController, IMapUI
{
    /// <summary>
    /// Starts with an empty handler so that it can be raised without a null check.
    /// </summary>
    public event Action<string> MapLoaded = delegate { };

    public IMap Map => this;
    public IMapUI UI => this;
    public IChoosePropController? ChoosePropController => null;
    public IMapButtonsView? ButtonsView => null;
    public IMapAreas Areas => areas;
    /// <summary>
    /// Asked of the rehearsal on each access, so the map may be built before the camera exists, but
    /// reading it before staging throws.
    /// </summary>
    public IMapCamera Camera => rehearsal.Camera ?? throw NotStaged();
    public IMapNavigationMesh Navigation => rehearsal.Navigation ?? throw NotStaged();
    public IPropsModel PropsModel => throw NotInRehearsal();
    public IMapAreaSceneController AreaSceneController => throw NotInRehearsal();
    public MapTileRenderer TileRenderer => throw NotInRehearsal();
    public MapInputArea InputArea => throw NotInRehearsal();
    public IMapIdlePoints? MapIdlePoints => null;
    public MapCollisions MapCollisions => throw NotInRehearsal();
    public MapClickableManager ClickableManager => throw NotInRehearsal();
    public IMapPropController PropController => throw NotInRehearsal();
    public Camera? GUICamera => null;
    public MapZoneInfo CurrentZone => throw NotInRehearsal();
    public string CurrentMap => "Rehearsal";
    public IMapCameraController CameraController => throw NotInRehearsal();
    public bool IsUnloadingOrSwitching => false;
    public bool Paused { get; set; }
    public bool InteractionEnabled { get; set; } = true;

    /// <summary>Hides the patch's things, but not its root, which carries the rehearsal and its camera.</summary>
    public bool Visible
    {
        // The initial true goes straight into the backing field without running the setter, so
        // creating the map does not change any child.
        get;
        set
        {
            field = value;
            var root = rehearsal.Transform;
            // Visits direct children only; a child that itself holds the MapCamera keeps its
            // active state, so the view survives hiding.
            for (var i = 0; i < root.ChildCount; i++)
                if (root.GetChild(i).SceneObject is var child && child.Get<MapCamera>() == null)
                    child.SetActive(value);
        }
    } = true;

    /// <summary>
    /// Ends at its first step without waiting a frame, so a script that yields it goes straight on.
    /// </summary>
    public IEnumerator HideUI()
    {
        yield break;
    }

    public IEnumerator ShowUI()
    {
        yield break;
    }

    public IEnumerator UnloadMap()
    {
        yield break;
    }

    public IEnumerator UnloadMapAndRootObjects()
    {
        yield break;
    }

    public void SwitchMap(string mapID) => throw NotInRehearsal();

    public void AssignCameraFunction(Func<Camera?> cameraFunction) { }

    public void Destroy() { }

    /// <summary>
    /// Loads nothing and only tells listeners that the id is ready; CurrentMap still reads
    /// "Rehearsal" afterwards.
    /// </summary>
    public void LoadMapAndRootObjects(string mapId) => MapLoaded(mapId);

    private static InvalidOperationException NotStaged() => new("The rehearsal patch has not been staged yet.");

    /// <summary>
    /// Kept apart from NotStaged: that error goes away once the patch is staged, this one does not.
    /// </summary>
    private static NotSupportedException NotInRehearsal() => new("A rehearsal patch has no such part of a map.");
}

/// <summary>The black in front of a rehearsal, which is the view manager's front fill.</summary>
public sealed class RehearsalTransition(IUIController uiController) : IRurezeMapFullScreenTransition
{
    private const float FadeDuration = 0.5f;

    public void RemoveBlack() => uiController.FrontFill = 0f;

    public void InstantBlack() => uiController.FrontFill = 1f;

    /// <summary>
    /// Black only at full fill; at 0.99 a fade still counts as running, and actions waiting for
    /// black keep waiting.
    /// </summary>
    public bool IsCurrentlyBlack() => uiController.FrontFill >= 1f;

    public IEnumerator FadeToBlack()
    {
        // Set when the routine first steps, not when it is called. A fade to black thus always
        // begins clear, even if the screen was already black.
        uiController.FrontFill = 0f;
        yield return uiController.FadeCameraFrontFill(1f, FadeDuration);
    }

    public IEnumerator FadeToMap()
    {
        // Begins from full black whatever the fill was, the mirror of FadeToBlack.
        uiController.FrontFill = 1f;
        yield return uiController.FadeCameraFrontFill(0f, FadeDuration);
    }

    public void SetActiveStoryController(IStoryController? controller) { }
}

/// <summary>Finds what the manifest would give among the game's own resources, by the asset's name or type.</summary>
public sealed class RehearsalAssetLoader : CorvaneModules.RurezeContentManifest.IRurezeAssetLoader
{
    public T? LoadAsset<T>(CorvaneModules.RurezeContentManifest.IAssetName assetName)
        where T : EngineObject => Resources.Load<T>(assetName.Name);

    /// <summary>
    /// The type's bare name is the resource name, so asking for PropsDatabase loads the resource
    /// "PropsDatabase". Renaming such a type breaks its lookup unless the resource is renamed too.
    /// </summary>
    public T? LoadAsset<T>()
        where T : EngineObject => Resources.Load<T>(typeof(T).Name);
}
