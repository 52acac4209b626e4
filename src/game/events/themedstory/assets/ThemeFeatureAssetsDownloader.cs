using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent.Assets;

/// <summary>Everything a themed storyline needs before its zone opens: its feature bundle and its day's story content.</summary>
public interface IThemeFeatureAssetsDownloader
{
    bool AreAllAssetsDownloadedForFeature(IThemedStoryFeatureSetup featureSetup);

    /// <summary>A background download, unless one runs or nothing is missing; its outcome is not looked at.</summary>
    void StartDownload(IThemedStoryFeatureSetup? featureSetup);

    /// <summary>Downloads what is missing, reporting the progress of all of it from 0 to 1.</summary>
    IEnumerator DownloadAndWait(
        IThemedStoryFeatureSetup featureSetup,
        Action<float>? onProgress,
        EnumeratorResult<bool> error
    );

    bool IsDownloadInProgress { get; }
}

/// <inheritdoc cref="IThemeFeatureAssetsDownloader"/>
public sealed class ThemeFeatureAssetsDownloader(
    IThemedStoryUIDownloader uiDownloader,
    IRequiredDownloads requiredDownloads,
    IStorylineProgressionCollection storylines
) : IThemeFeatureAssetsDownloader
{
    private readonly Fiber downloadFiber = new(FiberBucket.Update);

    public bool IsDownloadInProgress => !downloadFiber.IsTerminated;

    public bool AreAllAssetsDownloadedForFeature(IThemedStoryFeatureSetup featureSetup) =>
        uiDownloader.IsFeatureUIReady(featureSetup) && StoryDownloads(featureSetup).Count == 0;

    public void StartDownload(IThemedStoryFeatureSetup? featureSetup)
    {
        if (featureSetup == null || IsDownloadInProgress || AreAllAssetsDownloadedForFeature(featureSetup))
            return;
        downloadFiber.Start(DownloadAndWait(featureSetup, _ => { }, new EnumeratorResult<bool>()));
    }

    public IEnumerator DownloadAndWait(
        IThemedStoryFeatureSetup featureSetup,
        Action<float>? onProgress,
        EnumeratorResult<bool> error
    )
    {
        var story = StoryDownloads(featureSetup);
        var storyDownloadsNeeded = story.Count;
        var needsBundle = !uiDownloader.IsFeatureUIReady(featureSetup);
        var total = storyDownloadsNeeded + (needsBundle ? 1 : 0);
        var completed = 0;
        void Report(float running) => onProgress?.Invoke((completed + running) / total);

        if (needsBundle)
        {
            var bundleError = new EnumeratorResult<bool>();
            yield return uiDownloader.DownloadFeatureUIAssetBundle(featureSetup, bundleError, Report);
            if (bundleError.value)
            {
                error.value = true;
                yield break;
            }
            completed++;
        }
        if (storyDownloadsNeeded < 1)
            yield break;
        foreach (var request in story)
        {
            yield return request.Download(Report);
            if (!request.Success)
            {
                Log.Warning(
                    "ThemedStory",
                    () => $"A story download of {featureSetup.StorylineId} failed: {request.Error}"
                );
                error.value = true;
                yield break;
            }
            completed++;
        }
    }

    /// <remarks>The service lists only what is still missing, so an empty list means the day's content is here.</remarks>
    private List<IAssetDownloadRequest> StoryDownloads(IThemedStoryFeatureSetup featureSetup) =>
        requiredDownloads.GetDownloadRequests(
            StorylineChapter.BuildForCurrentChapter(storylines.GetStorylineByIdentifier(featureSetup.StorylineId))
        );
}
