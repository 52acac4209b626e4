namespace Moravel.Map;

/// <summary>Fetches the bundles of areas and of their atlases, and knows which areas are on the device.</summary>
public interface IMapAreaDownloader
{
    /// <summary>Raised when an area download ends without its bundle.</summary>
    event Action<DownloadedArea> DownloadError;

    bool AreAllAssetBundlesUploaded();

    /// <summary>The file-name ids of the bundles of areas that are not packed and that no url database lists.</summary>
    IEnumerable<string> GetNonUploadedAreas();

    bool IsAreaDownloaded(MapAreaSceneInfo info);

    /// <summary>Ends when the area's bundle is open or the attempt failed; the record is in the result at once.</summary>
    IEnumerator DownloadArea(MapAreaSceneInfo info, EnumeratorResult<DownloadedArea> result, Action<float>? progress);

    /// <summary>The error result is null after success; without a bundle callback the bundle is only cached.</summary>
    IEnumerator DownloadAreaAtlasBundle(
        string atlasBundleId,
        EnumeratorResult<string?> error,
        Action<float>? progress,
        Action<Bundle>? bundleCallback
    );

    bool IsAreaDownloaded(string areaName);

    IEnumerator DownloadArea(string areaName, EnumeratorResult<DownloadedArea> result, Action<float>? progress);

    MapAreaSceneInfo? GetSceneInfoForAreaName(string areaName);
}

/// <summary>The download of one area's bundle, kept for as long as the game runs.</summary>
public sealed class DownloadedArea(MapAreaSceneInfo areaSceneInfo)
{
    public MapAreaSceneInfo AreaSceneInfo { get; } = areaSceneInfo;

    public Bundle? AssetBundle { get; set; }

    /// <summary>The name of the first scene in the bundle, without folder or extension.</summary>
    public string SceneName { get; set; } = "";

    public string Error { get; set; } = "";

    public bool InProgress { get; set; }

    public float Progress { get; set; }

    public bool HasError => Error != "";

    public string ErrorDescription => HasError ? Error : "No error";

    public bool HoldsBundle => AssetBundle.IsAlive();

    /// <summary>Closes the bundle; with <paramref name="unloadAllLoadedObjects"/>, what came out of it goes too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (AssetBundle.IsAlive())
            AssetBundle.Unload(unloadAllLoadedObjects);
        AssetBundle = null;
    }
}
