using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeRelease;

/// <summary>
/// Fetches a served chapter's tasks before its first task plays: the days that the service releases later are not
/// packed with the game, and a task whose bundle is missing could not start.
/// </summary>
public sealed class ChapterBundleDownloader(
    IRurezeAssetLoader assetLoader,
    ISynchronousAssetBundleLoader bundleLoader,
    IDownloadRequestFactory downloadRequestFactory
)
{
    public void Register(ITaskRunner taskRunner) => taskRunner.PreTaskStarted.Register((_, task) => Download(task));

    public IEnumerator Download(ITaskInfo task)
    {
        var chapters = assetLoader.LoadStorylines().GetStoryline(task.StorylineId).ChapterAssetBundleIDs;
        if (task.Chapter < 1 || task.Chapter > chapters.Count || bundleLoader.IsReadyToLoad(chapters[task.Chapter - 1]))
            yield break;
        var result = new EnumeratorResult<DownloadResult>();
        yield return downloadRequestFactory.CreateRequest(chapters[task.Chapter - 1]).Download(result, null);
    }
}
