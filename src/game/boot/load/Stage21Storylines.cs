using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    private IMainMapState mainMapState = null!;

    /// <summary>Stages 20 and 21: each storyline's downloads, then the storylines and the map state.</summary>
    private void LoadStorylines()
    {
        // >> each active storyline's required-downloads flow (this makes the stage a routine)

        var storylines = Story.StorylineProgressionCollection;
        storylines.InitializeStorylines();
        StoryConsoleCommands.Attach(Story.StoryProgressCheaterFactory, Result<IRurezeAssetLoader>());
        // >> StoryImageDownloaderInitiator
        Story.StoryPropUnlocker.EnsureAllUnlockedPropsArePickable(storylines.GetActiveStorylines());
        BrowseTasks.TaskIconLoader.DownloadIconsForActiveStorylineChapters(storylines);

        // >> SavePauser: its IsSavingPaused, which also covers story tasks, in place of the request blocker
        CorvanePlayerPrefs.Configure(boot.CloudRequestBlocker.ShouldRequestsBeBlocked, minimumSecondsBetweenSaves: 10);

        _ = new MapFogSystemBuilder(MapSystem.MainMapStateFactory).Build();

        mainMapState = MapSystem.MainMapStateFactory.CreateState();

        // >> MapSynchronizer, InboxSynchronizeTrigger
    }
}
