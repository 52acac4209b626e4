using CorvaneModules.FacebookAppRequests;
using CorvaneModules.Foundation;
using CorvaneModules.Inbox;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserAccounts;
using Moravel.Map;
using Moravel.Providers;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    private IMainMapState mainMapState = null!;

    /// <summary>Stage 21: the storylines and the map state.</summary>
    private void LoadStorylines()
    {
        var storylines = Story.StorylineProgressionCollection;
        storylines.InitializeStorylines();
        StoryConsoleCommands.Attach(Story.StoryProgressCheaterFactory, Result<IRurezeAssetLoader>());
        _ = new StoryImageDownloaderInitiator(Story.TaskRunEvents);
        Story.StoryPropUnlocker.EnsureAllUnlockedPropsArePickable(storylines.GetActiveStorylines());
        BrowseTasks.TaskIconLoader.DownloadIconsForActiveStorylineChapters(storylines);

        var savePauser = new SavePauser(playFlowEvents, Story.Events);
        CorvanePlayerPrefs.Configure(savePauser.IsSavingPaused, minimumSecondsBetweenSaves: 10);

        _ = new MapFogSystemBuilder(MapSystem.MainMapStateFactory).Build();

        mainMapState = MapSystem.MainMapStateFactory.CreateState();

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
            boot.LifeCycleEvents,
            [mainMapState]
        );
    }
}
