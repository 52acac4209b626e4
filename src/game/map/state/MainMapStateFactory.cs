/*
 * Builds the garden's state from the services that the constructor captures, and hands it out
 * ready for use. CreateState constructs the state, raises StateCreated, restores the map and
 * returns, in that order. Nothing is kept between calls, so each call yields a separate state with
 * its own map controller.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;
using Moravel.Props;

namespace Moravel.Map;

/// <summary>Makes the main map state, and lets those who attach to it do so before its story is restored.</summary>
public sealed class MainMapStateFactory(
    IUIController uiController,
    IFullScreenManager fullScreenManager,
    IStoryControllerFactory storyControllerFactory,
    IPropsModel propsModel,
    IStorylineProgressionCollection storylineProgressionCollection,
    IStoryEvents storyEvents,
    IUserSettings userSettings,
    IFlowStack flowStack,
    IViewBackButtonListener viewBackButtonListener,
    IMapAreaSceneControllerFactory areaSceneControllerFactory,
    IMapAssetLoaderFactory assetLoaderFactory,
    IMapIdlePointsFactory idlePointsFactory,
    IChoosePropControllerFactory choosePropControllerFactory,
    IAssetModel assets,
    IStoryTaskMapRestorer storyTaskMapRestorer,
    IMapNavigationCalculator navigationCalculator,
    IRurezeAssetLoader rurezeAssetLoader,
    IContentManifestTransition contentManifestTransition,
    IRootObjectsLoader rootObjectsLoader,
    IPerformanceConfigGetter performanceConfigGetter
) : IMainMapStateFactory
{
    /// <summary>
    /// The empty delegate lets the event be raised without a null check while nobody listens.
    /// </summary>
    public event Action<IMainMapState> StateCreated = delegate { };

    public IMainMapState CreateState()
    {
        // The arguments follow the order of the state's constructor, which differs from the
        // parameters above: propsModel, for one, comes after storyEvents here.
        var state = new MainMapState(
            uiController,
            fullScreenManager,
            storyControllerFactory,
            storylineProgressionCollection,
            storyEvents,
            propsModel,
            assets,
            userSettings,
            flowStack,
            viewBackButtonListener,
            areaSceneControllerFactory,
            assetLoaderFactory,
            idlePointsFactory,
            choosePropControllerFactory,
            storyTaskMapRestorer,
            navigationCalculator,
            rurezeAssetLoader,
            contentManifestTransition,
            rootObjectsLoader,
            performanceConfigGetter
        );
        // Handlers run synchronously, so what they attach is in place for the restore; one that
        // throws prevents both the restore and the return.
        StateCreated(state);
        // Without a last played storyline in the zone this leaves the map untouched. The state
        // restores again when it first acquires the screen.
        state.RestoreStateFromLastPlayedTask();
        return state;
    }
}
