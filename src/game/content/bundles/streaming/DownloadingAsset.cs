/*
 * Loads one asset out of its bundle in a fiber and tells its listeners whenever the asset is set.
 * Load adds a listener, shows the built-in copy and starts the fiber, which waits for a download
 * slot if it needs one, requests the bundle and passes it to Take. Unload drops asset and bundle
 * when the last listener goes, but does not stop a running fiber; Take looks at the listeners
 * again when the bundle arrives.
 */
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.GameCore.StreamingAssets;

/// <summary>One streamed asset and its users.</summary>
public interface IDownloadingAsset
{
    EngineObject? Asset { get; }

    void Load(Action onAssetChanged);
    void Unload(Action onAssetChanged);
    void Reload();
    IEnumerator Download(EnumeratorResult<string?> error, Action<float>? onProgress);
}

/// <summary>Shows the built-in copy, if there is one, until the bundle is in, and holds the bundle while it has users.</summary>
public sealed class DownloadingAsset(
    IAssetIdentifier assetIdentifier,
    bool isLocal,
    IDownloadRequestFactory requestFactory,
    IExistenceQuerier existenceQuerier,
    IDownloadingAssetsCounter downloadingAssetsCounter
) : IDownloadingAsset
{
    private readonly Fiber loadFiber = new();
    /// <summary>
    /// Null exactly when there are no users, since removing the last delegate leaves null. A
    /// delegate added twice has to be removed twice.
    /// </summary>
    private Action? listeners;
    private Bundle? loadedAssetbundle;
    private float progress;
    private string? lastError;
    private bool unloadAllLoadedObjects;

    public EngineObject? Asset
    {
        get;
        private set
        {
            // Set before the call, so a listener that reads Asset sees the new value. Listeners
            // are called even if the value is the same, or null again.
            field = value;
            listeners?.Invoke();
        }
    }

    public void Load(Action onAssetChanged)
    {
        listeners += onAssetChanged;
        ShowBuiltInCopy();
        StartDownload();
    }

    public void Unload(Action onAssetChanged)
    {
        listeners -= onAssetChanged;
        if (listeners == null)
            UnloadAsset();
    }

    public void Reload()
    {
        UnloadAsset();
        // With no users the bundle is only dropped, and the next Load or Download fetches it
        // afresh.
        if (listeners == null)
            return;
        // As at the first load; an asset that is in no bundle would otherwise be gone for good.
        ShowBuiltInCopy();
        StartDownload();
    }

    public IEnumerator Download(EnumeratorResult<string?> error, Action<float>? onProgress)
    {
        // Adds no listener, so if nobody else uses the asset, Take unloads the bundle as soon as
        // it is in. If the bundle is already held, nothing starts and the loop below ends at once
        // with a null error.
        StartDownload();
        while (!loadFiber.IsTerminated)
        {
            onProgress?.Invoke(progress);
            yield return null;
        }
        onProgress?.Invoke(1);
        error.value = lastError;
    }

    private void ShowBuiltInCopy()
    {
        if (loadedAssetbundle == null && Asset == null)
            Asset = Resources.Load<EngineObject>(assetIdentifier.Id);
    }

    private void StartDownload()
    {
        // Callers that come while a load runs join it instead of starting a second. This relies on
        // a fiber that was never started counting as terminated.
        if (loadedAssetbundle == null && loadFiber.IsTerminated)
            loadFiber.Start(LoadBundle());
    }

    private IEnumerator LoadBundle()
    {
        (lastError, progress) = (null, 0);
        if (!existenceQuerier.DoesAssetBundleExist(assetIdentifier))
        {
            lastError = $"No entry found in any database for asset ID {assetIdentifier.Id}";
            yield break;
        }
        // Local and cached bundles take no slot, so they do not wait behind running downloads.
        if (!isLocal && !existenceQuerier.IsAssetBundleCached(assetIdentifier))
        {
            while (!downloadingAssetsCounter.CanAddDownload())
                yield return null;
            // There is no yield between the successful check and this line, so no other fiber can
            // take the slot in between.
            downloadingAssetsCounter.AddDownload();
            // Tied to the fiber's exit, so a failed download gives its slot back too.
            yield return new Fiber.OnExit(downloadingAssetsCounter.RemoveDownload);
        }

        var result = new EnumeratorResult<DownloadResult>();
        yield return requestFactory.CreateRequest(assetIdentifier).Download(result, value => progress = value);
        // Success without a bundle counts as a failure, and a missing or empty error text is
        // replaced, so that Download's caller never takes a failure for success.
        if (result.value is { Success: true, assetBundle: { } bundle })
            Take(bundle);
        else
            lastError = result.value?.error is { Length: > 0 } error
                ? error
                : $"The download of {assetIdentifier.Id} gave no bundle.";
    }

    private void Take(Bundle bundle)
    {
        // Set before Asset, whose listeners may call Load: StartDownload then sees the bundle and
        // starts nothing.
        loadedAssetbundle = bundle;
        if (listeners != null)
        {
            var first = bundle.LoadAll<EngineObject>().FirstOrDefault();
            // Copies of a template go on using the assets that came with it.
            unloadAllLoadedObjects = first is not SceneObject;
            Asset = first;
        }
        // True after a bare Download, or when the last user left while the bundle was on its way.
        if (listeners == null)
            UnloadAsset();
    }

    private void UnloadAsset()
    {
        // Cleared first, so listeners hear that the asset is gone before its bundle is unloaded.
        Asset = null;
        loadedAssetbundle?.Unload(unloadAllLoadedObjects);
        loadedAssetbundle = null;
    }
}
