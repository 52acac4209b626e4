/*
 * Keeps one DownloadedArea record per scene info and fills it through DownloadArea, whose callers
 * share the record and its InProgress flag. The existence querier must list a bundle before a
 * request is made for it. Failed area downloads reach listeners through DownloadError, while atlas
 * failures come back only in the caller's error result. The overloads that take a name look the
 * scene info up in the databases first, then continue with the overload that takes the info.
 */
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace Moravel.Map;

/// <summary>
/// Downloads area bundles, one at a time for each area however many ask, and atlas bundles, through the automatic
/// bundles' requests. The record of each area lives as long as the game.
/// </summary>
public sealed class MapAreaDownloader(
    IMapAreaSceneDatabaseIterator sceneDatabaseIterator,
    IDownloadRequestFactory downloadRequestFactory,
    IExistenceQuerier existenceQuerier,
    ILocalAreaQuery localAreaQuery
) : IMapAreaDownloader
{
    /// <summary>
    /// Keyed by instance: two infos with equal contents get separate records, so callers share a
    /// download only by passing the same object.
    /// </summary>
    private readonly Dictionary<MapAreaSceneInfo, DownloadedArea> downloads = new(ReferenceEqualityComparer.Instance);

    public event Action<DownloadedArea>? DownloadError;

    public bool AreAllAssetBundlesUploaded() => !GetNonUploadedAreas().Any();

    /// <summary>
    /// Runs lazily, so AreAllAssetBundlesUploaded stops at the first missing area.
    /// </summary>
    public IEnumerable<string> GetNonUploadedAreas()
    {
        foreach (var database in sceneDatabaseIterator.IterateSceneDatabases())
        foreach (var area in database.AreaScenes)
            if (
                !localAreaQuery.IsAreaLocal(area.AreaName) && !existenceQuerier.DoesAssetBundleExist(area.AssetBundleId)
            )
                yield return area.AssetBundleId.GetFilenameId();
    }

    public bool IsAreaDownloaded(MapAreaSceneInfo info)
    {
        // An open bundle answers at once; otherwise it must be both listed and cached, so a cached
        // but unlisted one counts as not downloaded.
        if (downloads.TryGetValue(info, out var record) && record.HoldsBundle)
            return true;
        return existenceQuerier.DoesAssetBundleExist(info.AssetBundleId)
            && existenceQuerier.IsAssetBundleCached(info.AssetBundleId);
    }

    public bool IsAreaDownloaded(string areaName) =>
        GetSceneInfoForAreaName(areaName) is { } info && IsAreaDownloaded(info);

    public IEnumerator DownloadArea(
        MapAreaSceneInfo info,
        EnumeratorResult<DownloadedArea> result,
        Action<float>? progress
    )
    {
        if (!downloads.TryGetValue(info, out var record))
            downloads[info] = record = new DownloadedArea(info);
        result.value = record;
        // A second caller waits here, passing on the first one's progress. If that attempt failed,
        // the waiter makes its own; no yield lies between this check and setting InProgress, so
        // only one of several waiters starts.
        while (record.InProgress)
        {
            progress?.Invoke(record.Progress);
            yield return null;
        }
        if (record.HoldsBundle)
            yield break;

        record.InProgress = true;
        // Covers the early yield break below as well as the normal end; a flag left true would
        // hold later callers in the loop above.
        yield return new Fiber.OnExit(() => record.InProgress = false);
        if (!existenceQuerier.DoesAssetBundleExist(info.AssetBundleId))
        {
            record.Error = $"No bundle is listed for the area {info.AreaName}.";
            DownloadError?.Invoke(record);
            yield break;
        }
        var download = new EnumeratorResult<DownloadResult> { value = new DownloadResult() };
        yield return downloadRequestFactory
            .CreateRequest(info.AssetBundleId)
            .Download(
                download,
                value =>
                {
                    record.Progress = value;
                    progress?.Invoke(value);
                }
            );
        // A success without error text resets this to empty, which clears HasError after an
        // earlier failed attempt.
        record.Error = download.value?.error ?? "";
        if (download.value is { Success: true } success)
        {
            record.AssetBundle = success.assetBundle;
            // A bundle without a scene is no area; it is kept so that it is not fetched again, but cannot load.
            record.SceneName = success.assetBundle!.SceneNames.FirstOrDefault() is { } scene
                ? Path.GetFileNameWithoutExtension(scene)
                : "";
        }
        else
            DownloadError?.Invoke(record);
    }

    public IEnumerator DownloadArea(string areaName, EnumeratorResult<DownloadedArea> result, Action<float>? progress)
    {
        // An unknown name ends here with the result untouched and no DownloadError raised, so
        // callers must allow for an unset value.
        if (GetSceneInfoForAreaName(areaName) is { } info)
            yield return DownloadArea(info, result, progress);
    }

    public IEnumerator DownloadAreaAtlasBundle(
        string atlasBundleId,
        EnumeratorResult<string?> error,
        Action<float>? progress,
        Action<Bundle>? bundleCallback
    )
    {
        var id = new AssetIdentifier(atlasBundleId);
        var download = new EnumeratorResult<DownloadResult> { value = new DownloadResult() };
        if (!existenceQuerier.DoesAssetBundleExist(id))
        {
            error.value = "Failed to download map texture bundle " + atlasBundleId;
            yield break;
        }
        yield return downloadRequestFactory.CreateRequest(id).Download(download, progress);
        if (download.value is { Success: true } success)
        {
            error.value = null;
            // The callback is handed the bundle still open, and this method does not unload it
            // afterwards.
            if (bundleCallback != null)
                bundleCallback(success.assetBundle!);
            else
                success.assetBundle!.Unload(destroyLoaded: false);
        }
        else
            error.value = "Failed to download map texture bundle " + atlasBundleId;
    }

    /// <summary>
    /// Select is lazy, so databases are walked only until one knows the name; null means none does.
    /// </summary>
    public MapAreaSceneInfo? GetSceneInfoForAreaName(string areaName) =>
        sceneDatabaseIterator
            .IterateSceneDatabases()
            .Select(database => database.GetAreaByName(areaName))
            .FirstOrDefault(info => info != null);
}
