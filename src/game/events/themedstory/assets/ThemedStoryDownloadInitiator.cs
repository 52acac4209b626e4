using CorvaneModules.ThemedStoryEvent.Assets;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Starts the background download of a themed storyline's content when it becomes active, and for the one
/// already active at the start.</summary>
public sealed class ThemedStoryDownloadInitiator
{
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IThemeFeatureAssetsDownloader downloader;

    public ThemedStoryDownloadInitiator(IThemedStoryOrchestrator orchestrator, IThemeFeatureAssetsDownloader downloader)
    {
        (this.orchestrator, this.downloader) = (orchestrator, downloader);
        orchestrator.StoryActivated += _ => Start();
    }

    /// <summary>Downloads the running storyline's content; the builder calls it once the boot has registered the
    /// feature handlers, before which no storyline is known to run.</summary>
    public void StartForActiveStoryline()
    {
        if (orchestrator.HasActiveStoryline())
            Start();
    }

    private void Start() => downloader.StartDownload(orchestrator.GetActiveFeatureSetup());
}
