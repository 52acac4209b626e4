/*
 * Builds the state that runs one visit to a themed zone, with a new buttons controller each time.
 * The state comes back not yet started: its Run takes the screen and detaches the controller on
 * the way out. ReturnButton and InfoOpener are set from outside, ReturnButton being read while
 * building and InfoOpener at each click.
 */
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;
using Moravel.Map;
using Moravel.Props;

namespace CorvaneModules.ThemedStoryEvent.Map;

/// <summary>Makes a themed zone's map state for each visit.</summary>
public interface IThemeMapStateFactory
{
    event Action<IMapState> StateCreated;

    ThemeMapState Build(IMap map, string storylineId);
}

/// <inheritdoc cref="IThemeMapStateFactory"/>
public sealed class ThemeMapStateFactory(
    IFullScreenManager fullScreenManager,
    ThemeMapUIControllerFactory uiControllers,
    IStoryControllerFactory storyControllerFactory,
    IChoosePropControllerFactory choosePropControllerFactory,
    IStoryEvents storyEvents,
    IStoryTaskMapRestorer restorer,
    IRurezeAssetLoader assetLoader,
    IStorylineProgressionCollection storylines,
    ILocalizationChapterBundleLoader chapterTexts
) : IThemeMapStateFactory
{
    public event Action<IMapState> StateCreated = delegate { };

    /// <summary>The zone's way back to the garden, which needs the event's end and so comes later than the zone.</summary>
    public ZoneReturnButtonController? ReturnButton { get; set; }

    /// <summary>Opens the event's info view.</summary>
    public Action InfoOpener { get; set; } = () => { };

    public ThemeMapState Build(IMap map, string storylineId)
    {
        var mapUI = uiControllers.Build(storylineId);
        // Reads InfoOpener at the click, so an opener set after this zone was built still takes
        // effect.
        mapUI.InfoClicked += () => InfoOpener();
        var state = new ThemeMapState(
            fullScreenManager,
            mapUI,
            storyControllerFactory,
            choosePropControllerFactory,
            storyEvents,
            map,
            restorer,
            assetLoader,
            storylines,
            chapterTexts,
            storylineId,
            ReturnButton
        );
        // Raised before the caller has the state to run, so listeners can hook FullScreenReady or
        // MapIdleHook ahead of the first screen.
        StateCreated(state);
        return state;
    }
}
