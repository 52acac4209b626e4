/*
 * Works out what a storyline chapter still has to download, with a separate IRequiredDownloads
 * class for the task bundle, the map areas, the streamed assets and the translations. Each one
 * looks the chapter up in an asset from the asset loader, drops what the device already holds and
 * wraps the rest in requests. An empty list therefore means either that nothing is left to fetch
 * or that the chapter or its database was not found. The classes share no state, so they can be
 * asked in any order.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.Localization;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;
using Moravel.Map;

namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>The chapter's task bundle.</summary>
public sealed class RequiredChaptersDownloads(
    IDownloadRequestFactory requestFactory,
    ISynchronousAssetBundleLoader bundleLoader,
    IRurezeAssetLoader assetLoader
) : IRequiredDownloads
{
    public List<IAssetDownloadRequest> GetDownloadRequests(StorylineChapter chapter)
    {
        // Chapters count from 1. Zero or less stops here, before the storylines are loaded, as it
        // would give a negative index below.
        if (chapter.Chapter < 1)
            return [];
        var storyline = assetLoader.LoadStorylines().GetStoryline(chapter.StorylineId);
        if (storyline == null || chapter.Chapter > storyline.ChapterCount)
            return [];
        // With a ChapterCount of 5, chapters 1 to 5 get this far and read entries 0 to 4. The id
        // list must therefore have an entry for each chapter up to ChapterCount.
        var id = storyline.ChapterAssetBundleIDs[chapter.Chapter - 1];
        return bundleLoader.IsReadyToLoad(id) ? [] : [new AutomaticAssetBundleDownloadRequest(id, requestFactory)];
    }
}

/// <summary>The chapter's map areas, each followed by its unthemed atlases.</summary>
public sealed class RequiredAreaDownloads(
    IMapAreaDownloader downloader,
    IRurezeAssetLoader assetLoader,
    IExistenceQuerier existence
) : IRequiredDownloads
{
    /// <summary>
    /// The spread runs the iterator to its end, so the download state has been checked for the
    /// whole chapter before the caller gets the list.
    /// </summary>
    public List<IAssetDownloadRequest> GetDownloadRequests(StorylineChapter chapter) => [.. Requests(chapter)];

    private IEnumerable<IAssetDownloadRequest> Requests(StorylineChapter chapter)
    {
        var names = assetLoader.LoadAsset<RequiredDownloadsDatabase>()?.AreaNamesOf(chapter) ?? [];
        foreach (var name in names)
        {
            // Read once, before the first yield, because the answer decides both the area's own
            // request and whether its atlases skip the cache check.
            var areaMissing = !downloader.IsAreaDownloaded(name);
            if (areaMissing)
                yield return new AreaDownloadRequest(name, downloader);
            // An area without scene info adds no atlases. For an area with two unthemed atlases, a
            // missing area gives three requests; a downloaded area with one atlas cached gives
            // one.
            var atlases = downloader.GetSceneInfoForAreaName(name)?.AtlasAssetBundles ?? [];
            // An area that arrived without its atlas still needs the atlas: asking only for missing areas would
            // report the chapter complete while its pictures are absent.
            foreach (var atlas in atlases.Where(atlas => string.IsNullOrEmpty(atlas.Theme)))
                if (areaMissing || !IsCached(atlas.AssetBundleId))
                    yield return new AreaAtlasDownloadRequest(atlas.AssetBundleId, downloader);
        }
    }

    /// <summary>
    /// A bundle that does not exist counts as cached, so that a downloaded area does not request an
    /// atlas that is not there.
    /// </summary>
    private bool IsCached(string bundleId)
    {
        var id = new AssetIdentifier(bundleId);
        return !existence.DoesAssetBundleExist(id) || existence.IsAssetBundleCached(id);
    }
}

/// <summary>The chapter's streamed assets that the device lacks.</summary>
public sealed class RequiredStreamingAssetsDownloads(IRurezeAssetLoader assetLoader, IDownloadController controller)
    : IRequiredDownloads
{
    public List<IAssetDownloadRequest> GetDownloadRequests(StorylineChapter chapter)
    {
        var database = assetLoader.LoadAsset<RequiredDownloadsDatabase>();
        return database == null ? [] : new RequiredStreamingAssets(database, controller).GetRequests(chapter);
    }
}

/// <summary>Works out the streamed assets of one chapter that are still to come.</summary>
public sealed class RequiredStreamingAssets(RequiredDownloadsDatabase database, IDownloadController controller)
{
    /// <summary>
    /// Keeps the order of the database's guids and asks the cache on each call, so a later call
    /// leaves out what has arrived since.
    /// </summary>
    public List<IAssetDownloadRequest> GetRequests(StorylineChapter chapter) =>
        [
            .. database
                .AssetGuidsOf(chapter)
                .Where(guid => !controller.IsAssetCached(guid))
                .Select(guid => new StreamingAssetDownloadRequest(guid, controller)),
        ];
}

/// <summary>The chapter's translations.</summary>
public sealed class RequiredLocalizationDownloads(
    IDownloadRequestFactory requestFactory,
    ISynchronousAssetBundleLoader bundleLoader,
    IRurezeAssetLoader assetLoader,
    ILocalizationRuntime localizationRuntime
) : IRequiredDownloads
{
    public List<IAssetDownloadRequest> GetDownloadRequests(StorylineChapter chapter)
    {
        var id = assetLoader
            .LoadAsset<RurezeLocalizationBundleDatabase>()
            ?.GetAssetIdentifier(chapter.StorylineId, chapter.Chapter);
        // A null id stands for a missing database as well as a chapter without a translation
        // bundle. It is tested first, so the loader is not asked about null.
        return id == null || bundleLoader.IsReadyToLoad(id)
            ? []
            : [new LocalizationAssetBundleDownloadRequest(id, requestFactory, localizationRuntime)];
    }
}
