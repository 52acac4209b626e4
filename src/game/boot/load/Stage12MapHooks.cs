using Code.GameUI.PlayButton;
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BeginnersLuck;
using CorvaneModules.EffectPoolModule;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent;
using Moravel.Map;

namespace Moravel.Booting;

/// <summary>Stage 12: the live events that start from the map, and what happens when the map comes to rest.</summary>
internal sealed partial class Stage12MapHooks(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage04ProfileViews.Built profileViews,
    Stage05LevelPlay.Built levelPlay,
    Stage07StoryAndMap.Built storyAndMap
) : BootStage(boot)
{
    /// <param name="ThemedStory">The themed story event: the hub, the props, the zone's task list and the handlers ask it.</param>
    /// <param name="MapIdlePlacements">Runs the placements of the map coming to rest; tutorials of later stages wait on it.</param>
    /// <param name="PlayLevelButtonAnimations">Animates the play button; the level calendar's flows tell it when.</param>
    /// <param name="Tournaments">Both attempts tournaments, for the feature handlers and the selectors of stage 17.</param>
    /// <param name="BeginnersLuck">Its feature handler, and its activation and templates for the level screens (17).</param>
    /// <param name="BeginnersLuckContextChecker">Whether the level being played counts for the medals (17).</param>
    /// <param name="GardenRest">
    /// Whether the garden or a themed zone on the screen still rests, for what shows at its rest after frames in which
    /// the player could open a view of their own (15, 16).
    /// </param>
    public sealed record Built(
        ThemedStoryEventSystem ThemedStory,
        MapIdlePlacementInvoker MapIdlePlacements,
        PlayLevelButtonAnimationsInvoker PlayLevelButtonAnimations,
        AttemptsTournaments Tournaments,
        BeginnersLuckSystem BeginnersLuck,
        IBeginnersLuckContextChecker BeginnersLuckContextChecker,
        RestWatch GardenRest
    );

    public Built Load()
    {
        var (beginnersLuck, beginnersLuckContextChecker) = LoadBeginnersLuck();
        var tournaments = LoadAttemptsTournaments();
        var themedStory = LoadThemedStory(tournaments);
        LoadWardrobeConditions(themedStory);

        var mapSystem = storyAndMap.MapSystem;
        var mapIdlePlacements = new MapIdlePlacementInvoker(
            mapSystem.MainMapStateFactory,
            themedStory.ThemeMapStateFactory,
            Result<IPlacementRunner>(),
            shared.MenuTutorials.Model,
            storyAndMap.Story.Events,
            Result<IAnalytics>(),
            Result<IUIController>()
        );
        // A storyline played on the garden ends under its list, which leaves the garden without a change of screen.
        _ = new CorvaneModules.ThemedStoryEvent.Controllers.ThemedStoryGardenRestRequester(
            Result<IFlowStack>(),
            themedStory.CompletionEvents,
            themedStory.PlaysOnGarden,
            mapIdlePlacements.HandleFullScreenReady
        );

        var playLevelButtonAnimations = new PlayLevelButtonAnimationsInvoker(
            mapSystem.MainMapStateFactory,
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IInventoryManager>(),
            storyAndMap.NextLevelProvider
        );
        levelPlay.PlayFlowEvents.PlayFlowCreated += _ => playLevelButtonAnimations.ShowCurrentLevel();
        themedStory.ThemeMapStateFactory.StateCreated += playLevelButtonAnimations.HandleZoneStateCreated;

        _ = new LevelStartPreparer(
            mapSystem.MainMapStateFactory,
            storyAndMap.NextLevelProvider,
            Result<IFullScreenManager>(),
            Result<IButtonAreaModel>()
        );
        _ = new LevelCompletedPreparer(new CorvaneModules.MainLevels.AssetModel(), Result<IFullScreenManager>());
        _ = new EffectPoolPreloader(
            (EffectPool)Result<IEffectPool>(),
            mapSystem.MainMapStateFactory,
            Result<IFullScreenManager>()
        );
        return new(
            themedStory,
            mapIdlePlacements,
            playLevelButtonAnimations,
            tournaments,
            beginnersLuck,
            beginnersLuckContextChecker,
            GardenRest(mapIdlePlacements, themedStory)
        );
    }

    /// <summary>The garden's rest, and a themed zone's alike, as the screen that is up now stands.</summary>
    private RestWatch GardenRest(MapIdlePlacementInvoker mapIdlePlacements, ThemedStoryEventSystem themedStory)
    {
        IMapState? onScreen = null;
        void TrackScreen(IMapState state) => state.FullScreenReady += () => onScreen = state;
        storyAndMap.MapSystem.MainMapStateFactory.StateCreated += TrackScreen;
        themedStory.ThemeMapStateFactory.StateCreated += TrackScreen;
        var ui = Result<IUIController>();
        return new(
            () => onScreen is { } state && mapIdlePlacements.Rests(state),
            () => ui.TopView is { IsClosing: true }
        );
    }
}
