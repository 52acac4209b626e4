/*
 * Finds the task icon asset of a chapter and requests it while it is not cached.
 * RequiredTaskIconDownloads loads the database and turns guids into requests, while
 * RequiredTaskIcons does the lookup and the cache check. The result holds one request at most.
 */
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;

namespace Moravel.RequiredDownloads;

/// <summary>Adds a chapter's task icons, one streamed asset a chapter, to what the chapter needs.</summary>
public sealed class RequiredTaskIconDownloads(IRurezeAssetLoader assetLoader, IDownloadController controller)
    : IRequiredDownloads
{
    /// <summary>
    /// The database is loaded on each call, and a missing one gives an empty list rather than an
    /// error.
    /// </summary>
    public List<IAssetDownloadRequest> GetDownloadRequests(StorylineChapter chapter) =>
        assetLoader.LoadAsset<TaskIconDatabase>() is { } database
            ?
            [
                .. new RequiredTaskIcons(database, controller)
                    .GetRequiredTaskIconGuids(chapter)
                    .Select(guid => new StreamingAssetDownloadRequest(guid, controller)),
            ]
            : [];
}

/// <summary>Knows whether a chapter's icons are on the device.</summary>
public sealed class RequiredTaskIcons(ITaskIconDatabase database, IDownloadController controller)
{
    private const string LogCategory = "RequiredTaskIcons";

    public List<string> GetRequiredTaskIconGuids(StorylineChapter chapter)
    {
        // A chapter without an icon asset ends here, before the controller is asked or anything is
        // logged.
        if (database.GetStreamingAssetForChapter(chapter.StorylineId, chapter.Chapter) is not { } asset)
            return [];
        var guid = asset.Source.Guid;
        // Held in a local so that the logged state and the returned list rest on the same answer.
        var cached = controller.IsAssetCached(guid);
        Log.Debug(LogCategory, () => string.Format("{0} cached: {1}", guid, cached));
        return cached ? [] : [guid];
    }
}
