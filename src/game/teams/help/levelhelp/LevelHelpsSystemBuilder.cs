/*
 * Wires the playing of a teammate's level. Build works outward from the bundle: the downloader and
 * the availability over it, then the asset models, the help state and the view controllers, then
 * the flows and the level player, and at the end the handlers that listen to scene objects and
 * application events. The availability and the help state are single instances passed to the parts
 * that need them, so those parts agree on whether the bundle is there and whether a help is
 * running.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LevelHelps.Assets;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserImages;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.LevelHelps;

/// <summary>What the play side of level help offers: its assets, its level player, the help state and the bundle's availability.</summary>
public sealed record LevelHelpsSystem(
    IAssetModelFactory assetModelFactory,
    ILevelPlayer levelPlayer,
    ILevelHelpState levelHelpState,
    ILevelHelpsAssetAvailability levelHelpsAssetAvailability
) : ISystem;

/// <summary>Builds the play of a teammate's level: its bundle, views, flow and aftermath.</summary>
public sealed class LevelHelpsSystemBuilder(
    IAssetsDownloaderFactory assetsDownloaderFactory,
    IFlowStack flowStack,
    IUIViewManager uiViewManager,
    IUIController uiController,
    IPlayFlowFactory playFlowFactory,
    IPlayFlowEvents playFlowEvents,
    ILevelDatabaseCollection levelDatabaseCollection,
    IViewPresenter viewPresenter,
    IAftermathExecutorFactory aftermathExecutorFactory,
    IAftermathRunner aftermathRunner,
    IUserImagesUpdater userImagesUpdater,
    IVisualInventory visualInventory,
    IButtonAreaModel buttonAreaModel,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    IInventoryManager inventoryManager,
    ISynchronousAssetBundleLoader synchronousAssetBundleLoader
) : SystemBuilder<LevelHelpsSystem>
{
    public const string BundleId = "LevelHelpAssets";

    public override LevelHelpsSystem Build()
    {
        // The downloader and the synchronous loader get the same identifier, so the bundle
        // reopened from the cache is the one that was downloaded.
        var identifier = new AssetIdentifier(BundleId);
        var downloader = assetsDownloaderFactory.CreateAssetsDownloader(identifier);
        var availability = new LevelHelpsAssetAvailability(
            downloader,
            new LevelHelpsAssetHandler(),
            synchronousAssetBundleLoader,
            identifier
        );
        // Nothing is loaded here: the factory looks at the bundle each time its own Build is
        // called and throws while the download is incomplete, so it can be made before there is a
        // bundle.
        var assetModelFactory = new AssetModelFactory(availability, ViewAssetLinkerFactory.Build());
        // The missing-assets view comes from the game's built-in resources, because it has to show
        // while the bundle is absent.
        var viewProvider = new ViewProvider(new ResourcesAssetModel(), uiViewManager);
        // The level player, the view controllers, the start badge and the returned system all get
        // this object. A second instance would stay idle while a help is being played.
        var state = new LevelHelpState();
        var viewControllers = new ViewControllersFactory(
            availability,
            viewProvider,
            userImagesUpdater,
            state,
            inventoryManager
        );
        var contexts = new PlayFlowContextFactory(assetModelFactory, uiController, visualInventory, inventoryManager);
        var flows = new FlowFactory(playFlowFactory, contexts, levelDatabaseCollection);
        var levelPlayer = new LevelPlayer(availability, viewControllers, flowStack, flows, state, playFlowEvents);
        aftermathRunner.RegisterControllerFactory(
            new LevelHelpsAftermathControllerFactory(assetModelFactory, viewPresenter, aftermathExecutorFactory)
        );
        // They hook into the scene objects' broadcasts and live as long as the process.
        _ = new AftermathViewLifecycleHandler(viewControllers);
        _ = new GameBoardTopBannerLifecycleHandler(viewControllers);
        _ = new LevelDialogFrameLifecycleHandler(viewControllers);
        _ = new LevelHelpsAbandonLevelViewLifecycleHandler(viewControllers);
        _ = new LevelHelpsLevelStartBadgeController(buttonAreaModel, assetModelFactory, state, availability);
        // Constructing the starter only subscribes it. The download begins when BootCompleted or a
        // return to the foreground is raised, so Build has to run before the boot completes for
        // the first of these to count.
        _ = new AssetsDownloadStarter(applicationLifeCycleEvents, availability);
        return new LevelHelpsSystem(assetModelFactory, levelPlayer, state, availability);
    }
}
