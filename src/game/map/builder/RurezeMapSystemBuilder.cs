/*
 * Composes the map module by hand: Build creates its services in dependency order and hands the
 * same instances to all who must agree. Asset loading and area downloading come first, then atlas
 * linking, which area streaming needs, then the prop choice, the story actions and the main map
 * state factory. The last group is constructed but not kept, and connects the finished pieces to
 * analytics and the story's events. Build is meant for one call, as a second would register the
 * story logic again in the same registry.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using CorvaneModules.VideoForRureze;
using Moravel.Props;
using Moravel.Wardrobes;

namespace Moravel.Map;

/// <summary>Wires the map module once at start-up; the main map state is made later, through the factory it returns.</summary>
public sealed class RurezeMapSystemBuilder(
    IFlowStack flowStack,
    IFullScreenManager fullScreenManager,
    IUserSettings userSettings,
    IAnalytics analytics,
    IUIController uiController,
    IViewBackButtonListener viewBackButtonListener,
    IDownloadRequestFactory downloadRequestFactory,
    IExistenceQuerier existenceQuerier,
    IMainLevelsManager mainLevelsManager,
    IDeviceTier deviceTier,
    IStorySystem storySystem,
    PropsSystem propsSystem,
    IRurezeMapFullScreenTransition transition,
    IStoryAudio storyAudio,
    IStoryTaskMapRestorer storyTaskMapRestorer,
    IConfigurationManager configurationManager,
    IConfigurationGetterFactory configurationGetterFactory,
    IMapActionPlayVideoLogicFactory playVideoLogicFactory,
    IWardrobeMapActionLogicFactory wardrobeMapActionLogicFactory,
    IRurezeAssetLoader assetLoader,
    IContentManifestTransition contentManifestTransition,
    IManifestAnalyticsData manifestAnalyticsData,
    IAvailableChapters availableChapters,
    IViewPresenter viewPresenter,
    IChapterBoundsRules chapterBoundsRules,
    IStoryEvents storyEvents,
    // The story's choose step calls it before it opens a choice: the bonus prop theme unlocks its looks there.
    Action<string, MapTask> choosePropCallback
) : SystemBuilder<RurezeMapSystem>
{
    public override RurezeMapSystem Build()
    {
        // The scene database initializer and the returned system share this instance, so other
        // modules see the same detail level as the scene loading.
        var lod = new RurezeMapLod(deviceTier, configurationManager);
        // The story actions, StoryMapSwitcher and StorySetMoveables all receive this one instance;
        // separate ones would cut them off from each other's fades.
        var storyFadeEvents = new StoryFadeEvents();
        // >> the map's moveables share these with the story's move actions
        var moveableStates = new MapMoveableStates();

        var storylines = storySystem.StorylineProgressionCollection;
        // Nothing here holds on to the handler, so it can act only in its constructor or through
        // the objects it is given. The same holds for the other discarded objects below.
        _ = new StoryDataMergeHandler(storylines, propsSystem.Model, userSettings);

        var assetLoaderFactory = new MapAssetLoaderFactory(
            assetLoader,
            new MapAreaSceneDatabaseInitializer(lod, new DesktopGraphicsCapabilities())
        );
        // Area streaming and the main map state share this getter. Atlas linking takes the getter
        // factory instead and builds its own tier lookup over the same config type, so a change to
        // that config concerns both routes.
        var performanceConfigGetter = new PerformanceConfigGetter(
            configurationGetterFactory.GetConfiguration<RurezeMapPerformanceConfig>(),
            deviceTier
        );

        // Only the downloader is kept from the built system. Atlas linking, area streaming and the
        // returned system all use it, so they work against one downloader.
        var mapAreaDownloader = new AreaDownloadSystemBuilder(
            downloadRequestFactory,
            existenceQuerier,
            new MapAreaSceneDatabaseIterator(assetLoader, assetLoaderFactory),
            new LocalAreaQuery()
        )
            .Build()
            .MapAreaDownloader;
        // Has to come before the areas, which take its linker factory and its counters.
        var atlases = new MapAtlasSystemBuilder(mapAreaDownloader, configurationGetterFactory, deviceTier).Build();
        // StoryMapSwitcher needs the streaming query from here, and the main map state needs the
        // scene controller factory, so this must stay above both.
        var areas = new MapAreaSystemBuilder(
            mapAreaDownloader,
            analytics,
            assetLoader,
            configurationManager,
            configurationGetterFactory,
            deviceTier,
            atlases.MapAtlasLinkerFactory,
            atlases.MapAtlasLinkerState,
            performanceConfigGetter
        ).Build();

        var idlePointsFactory = new MapIdlePointsFactory();
        // Goes to the main map state factory only; the dialog read-ahead takes the model that
        // RegisterLogic returns.
        var assets = new AssetModel();

        // Rests on the counters that the linkers update, so a wait can follow the actual link
        // work. The prop choice and the story actions share this factory.
        var waitForVariationFactory = new WaitForVariationToBeLoadedFactory(atlases.MapAtlasLinkerState);
        // The flow factory and the controller factory need the same instance, so that what one
        // stores there the other can find.
        var choosePropAssets = new ChoosePropAssets();
        var choosePropFlowFactory = new ChoosePropFlowFactory(
            uiController,
            propsSystem.Model,
            choosePropAssets,
            analytics,
            atlases.AtlasLinkedQuery,
            waitForVariationFactory
        );
        var choosePropControllerFactory = new ChoosePropControllerFactory(
            uiController,
            propsSystem.Model,
            choosePropAssets,
            choosePropFlowFactory
        );

        // Registers into the story system's own registry, so the effect lasts beyond the returned
        // pieces, of which only the asset model is used here. The choose-prop callback is just
        // passed on; Build itself does not call it.
        var storyPieces = ClientMapActions.RegisterLogic(
            logicRegistry: storySystem.MapActionLogicRegistry,
            taskRunEvents: storySystem.TaskRunEvents,
            uiController: uiController,
            transition: transition,
            assetLoader: assetLoader,
            propsModel: propsSystem.Model,
            storylineProgressionCollection: storylines,
            storyAudio: storyAudio,
            analytics: analytics,
            storyFadeEvents: storyFadeEvents,
            playVideoLogicFactory: playVideoLogicFactory,
            wardrobeMapActionLogicFactory: wardrobeMapActionLogicFactory,
            mapMoveableStates: moveableStates,
            manifestAnalyticsData: manifestAnalyticsData,
            viewPresenter: viewPresenter,
            deviceTier: deviceTier,
            revealRules: new RevealRules(),
            getterFactory: configurationGetterFactory,
            mapAtlasLinkerState: atlases.MapAtlasLinkerState,
            waitForVariationToBeLoadedFactory: waitForVariationFactory,
            choosePropCallback: choosePropCallback
        );
        // Must follow RegisterLogic, whose asset model it takes.
        _ = new DialogReadAhead(fullScreenManager, assetLoader, storyPieces.AssetModel);

        var rootObjectsLoader = new RootObjectsLoader(assetLoader);
        // The setup is read while Build runs, so it must be available by then.
        var navigationCalculator = new MapNavigationCalculator(QuillmereSetup.Get.pathFindingSetUp);

        // Sits between the services it takes and the two switchers below, which need the factory
        // itself.
        var mainMapStateFactory = new MainMapStateFactory(
            uiController,
            fullScreenManager,
            storySystem.StoryControllerFactory,
            propsSystem.Model,
            storylines,
            storySystem.Events,
            userSettings,
            flowStack,
            viewBackButtonListener,
            areas.SceneControllerFactory,
            assetLoaderFactory,
            idlePointsFactory,
            choosePropControllerFactory,
            assets,
            storyTaskMapRestorer,
            navigationCalculator,
            assetLoader,
            contentManifestTransition,
            rootObjectsLoader,
            performanceConfigGetter
        );

        // Gets the same prop controller factory as the main map state and the caller, so it is
        // tied to the factory that both of them use.
        _ = new MainMapAnalyticsEventLogger(analytics, choosePropControllerFactory, manifestAnalyticsData);
        _ = new StoryAnalyticsEventLogger(
            analytics,
            storylines,
            storySystem.TaskRunEvents,
            mainLevelsManager,
            manifestAnalyticsData,
            availableChapters
        );
        // Shares the state factory with the caller, so both deal with the same main map.
        _ = new StoryMapSwitcher(
            mainMapStateFactory,
            areas.MapStreamingQuery,
            storySystem.TaskRunEvents,
            storyFadeEvents,
            storyTaskMapRestorer
        );
        _ = new StorySetMoveables(storySystem.TaskRunEvents, storyFadeEvents);
        // Story events reach this switcher through the builder's own parameter, whereas the main
        // map state factory takes them from the story system; consider both routes when changing
        // either.
        _ = new ChapterBoundsSwitcher(
            mainMapStateFactory,
            storySystem.TaskRunEvents,
            assetLoader,
            storylines,
            configurationGetterFactory,
            chapterBoundsRules,
            storyEvents,
            userSettings
        );

        // Hands out the instances wired above, not new ones, so callers share their state with the
        // map. The atlas system is not among them.
        return new RurezeMapSystem(
            mainMapStateFactory,
            storySystem,
            propsSystem.Model,
            fullScreenManager,
            mapAreaDownloader,
            choosePropControllerFactory,
            lod,
            assetLoaderFactory,
            areas.MapStreamingQuery
        );
    }
}
