using CorvaneModules.ThemedStoryEvent.Assets;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Starts the background download of a themed storyline's content when it becomes active, and at boot.</summary>
public sealed class ThemedStoryDownloadInitiator
{
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IThemeFeatureAssetsDownloader downloader;

    public ThemedStoryDownloadInitiator(IThemedStoryOrchestrator orchestrator, IThemeFeatureAssetsDownloader downloader)
    {
        (this.orchestrator, this.downloader) = (orchestrator, downloader);
        orchestrator.StoryActivated += _ => Start();
        if (orchestrator.HasActiveStoryline())
            Start();
    }

    private void Start() => downloader.StartDownload(orchestrator.GetActiveFeatureSetup());
}
