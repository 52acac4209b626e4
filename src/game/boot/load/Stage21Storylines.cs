/*
 * Prepares the storylines and then creates the garden's map state. Load first initializes the
 * storylines and the helpers that read the active ones, then sets how often progress is saved, and
 * last connects the map state to app requests, the inbox and the rewarded video. The state is
 * returned to stage 22, which pushes it onto the flow stack when the first screen is done.
 */
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.Inbox;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserAccounts;
using Moravel.Map;
using Moravel.Providers;

namespace Moravel.Booting;

/// <summary>Stage 21: the storylines and the map state.</summary>
internal sealed class Stage21Storylines(
    Boot boot,
    Stage05LevelPlay.Built levelPlay,
    Stage07StoryAndMap.Built storyAndMap,
    Stage11Aftermath.Built aftermath,
    Stage19AbTestsAndTutorials.Built abTestsAndTutorials
) : BootStage(boot)
{
    /// <param name="MainMapState">The garden, which the first screen opens once it is done.</param>
    public sealed record Built(IMainMapState MainMapState);

    public Built Load()
    {
        var story = storyAndMap.Story;
        var mapSystem = storyAndMap.MapSystem;
        var storylines = story.StorylineProgressionCollection;
        // Kept ahead of the prop unlocker and the icon loader, which both work from the
        // storylines' active chapters.
        storylines.InitializeStorylines();
        StoryConsoleCommands.Attach(story.StoryProgressCheaterFactory, Result<IRurezeAssetLoader>());
        _ = new StoryImageDownloaderInitiator(story.TaskRunEvents);
        story.StoryPropUnlocker.EnsureAllUnlockedPropsArePickable(storylines.GetActiveStorylines());
        storyAndMap.BrowseTasks.TaskIconLoader.DownloadIconsForActiveStorylineChapters(storylines);

        // Given the events of both level play and story, so one pauser serves both when saving is
        // configured next.
        var savePauser = new SavePauser(levelPlay.PlayFlowEvents, story.Events);
        CorvanePlayerPrefs.Configure(savePauser.IsSavingPaused, minimumSecondsBetweenSaves: 10);

        _ = new MapFogSystemBuilder(mapSystem.MainMapStateFactory).Build();

        // This one instance goes to the consumers below and to the flow stack; giving them a
        // different state could tie them to a map that is not the one on screen.
        var mainMapState = mapSystem.MainMapStateFactory.CreateState();

        _ = new CorvaneModules.FacebookSynchronizerProvider.MapSynchronizer(
            Result<IAppRequestSynchronizer>(),
            Result<IAppRequestConsumer>(),
            [mainMapState],
            new Fiber()
        );

        _ = new InboxSynchronizeTrigger(
            Result<IInboxItemSynchronizer>(),
            Result<IAppRequestRepository>(),
            Result<IAccount>(),
            Boot.LifeCycleEvents,
            [mainMapState]
        );

        // A video starts loading whenever the garden takes the screen, so that one is ready when a level is won.
        aftermath.AdsRewardWidgets.CreateRewardModifierClaimer(
            abTestsAndTutorials.Ads.rewardedVideoPresenter,
            [mainMapState]
        );
        return new(mainMapState);
    }
}
