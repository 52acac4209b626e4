using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.UserSettings;
using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>The main map's handle for tasks, actions, pets and features: its map, its buttons and its choice of props.</summary>
public sealed class MainMapController : IMainMapController
{
    private readonly IChoosePropControllerFactory choosePropControllerFactory;
    private readonly MainMapUI mainMapUI;
    private string mapIDToReload = "";

    public MainMapController(
        IUIController uiController,
        IPropsModel propsModel,
        IAssetModel assets,
        IFlowStack flowStack,
        IUserSettings userSettings,
        IViewBackButtonListener viewBackButtonListener,
        IMapAreaSceneControllerFactory areaSceneControllerFactory,
        IMapAssetLoaderFactory assetLoaderFactory,
        IMapIdlePointsFactory idlePointsFactory,
        IChoosePropControllerFactory choosePropControllerFactory,
        IMapNavigationCalculator navigationCalculator,
        IRootObjectsLoader rootObjectsLoader,
        IContentManifestTransition contentManifestTransition,
        IPerformanceConfigGetter performanceConfigGetter,
        string initialMapId
    )
    {
        this.choosePropControllerFactory = choosePropControllerFactory;
        mainMapUI = new MainMapUI(uiController, assets, userSettings, flowStack, viewBackButtonListener);

        // Until the buttons are on the screen, the map asks a camera that draws nothing.
        var initialisationCamera = new SceneObject("InitialisationCamera").Add<Camera>();
        initialisationCamera.Enabled = false;
        Map = new Map(
            propsModel,
            () => mainMapUI.ButtonsView?.UICamera ?? initialisationCamera,
            areaSceneControllerFactory,
            assetLoaderFactory,
            idlePointsFactory,
            initialMapId,
            navigationCalculator,
            rootObjectsLoader,
            performanceConfigGetter
        );
        contentManifestTransition.NewManifestWillLoad.Register(HandleNewManifestWillLoad);
        contentManifestTransition.NewManifestLoaded.Register(HandleNewManifestLoaded);
        initialisationCamera.SceneObject.Destroy();
        Map.Visible = false;
    }

    public event Action<float>? Stepped;

    public IMap Map { get; }
    public IMapUI UI => mainMapUI;
    public IChoosePropController? ChoosePropController { get; private set; }

    public void ScreenAcquired()
    {
        ChoosePropController = choosePropControllerFactory.Build(
            Map.ClickableManager,
            mainMapUI,
            Map.Camera,
            Map.CameraController
        );
        mainMapUI.ScreenAcquired();
        Map.Visible = true;
    }

    public void ScreenLost()
    {
        ChoosePropController?.Destroy();
        ChoosePropController = null;
        mainMapUI.ScreenLost();
        Map.Visible = false;
    }

    public void Step(float dt) => Stepped?.Invoke(dt);

    /// <summary>From now on the map's buttons camera, and none while the buttons are away: asking then is no fault.</summary>
    public void ReassignCameraFunction() => Map.AssignCameraFunction(() => mainMapUI.ButtonsView?.UICamera);

    public void Destroy() => Map.Destroy();

    /// <summary>The new content is swapped in while the map is empty, and the same map id is loaded from it.</summary>
    public IEnumerator HandleNewManifestWillLoad()
    {
        mapIDToReload = Map.CurrentMap;
        yield return Map.UnloadMapAndRootObjects();
    }

    public IEnumerator HandleNewManifestLoaded()
    {
        Map.LoadMapAndRootObjects(mapIDToReload);
        mapIDToReload = "";
        yield break;
    }
}
