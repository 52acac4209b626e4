using CorvaneModules.AssetBundles;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;

namespace CorvaneModules.ManagedAssetBundles;

/// <summary>Loads the registered bundles one at a time whenever their URL changes, and never while loading is paused.</summary>
public sealed class ManagedAssetBundleManager : IManagedAssetBundleManager
{
    private const string LogCategory = "ManagedAssetBundles";

    private readonly PauseLoadingCheck pauseLoadingCheck;
    private readonly IAssetBundleDownloader downloader;
    private readonly IAvailableAssetBundleHandler list;
    private readonly OrderedDictionary<string, List<ManagedAssetbundle>> managedAssetBundles = [];
    private readonly List<string> loadingQueue = [];
    private readonly Dictionary<string, string?> loadedUrls = [];
    private bool isLoadingBundlesInQueue;

    public ManagedAssetBundleManager(
        PauseLoadingCheck pauseLoadingCheck,
        IAssetBundleDownloader downloader,
        IAvailableAssetBundleHandler list
    )
    {
        (this.pauseLoadingCheck, this.downloader, this.list) = (pauseLoadingCheck, downloader, list);
        list.AvailableAssetBundlesUpdated += _ => StartLoadPass();
    }

    /// <summary>True while loading must wait.</summary>
    public delegate bool PauseLoadingCheck();

    public event Action<IManagedAssetbundle> ManagedAssetBundleIsUpdated = delegate { };

    public IEnumerator LoadManagedAssetBundles()
    {
        foreach (var name in managedAssetBundles.Keys.ToList())
        {
            if (!list.AvailableAssetBundles.TryGetValue(name, out var info))
                Broadcast(name, registration => registration.MarkUnavailable());
            else if (loadedUrls.GetValueOrDefault(name) != info.Url)
            {
                Broadcast(name, registration => registration.MarkAvailable());
                if (!loadingQueue.Contains(name))
                    loadingQueue.Insert(downloader.IsAssetBundleCached(info.Url) ? 0 : loadingQueue.Count, name);
            }
        }
        yield return ProcessAssetbundleQueue();
    }

    public ManagedAssetbundle RegisterManagedAssetBundleHandler(
        string assetBundleName,
        IManagedAssetBundleHandler handler
    )
    {
        var registration = new ManagedAssetbundle(assetBundleName, handler, this);
        managedAssetBundles.TryAdd(assetBundleName, []);
        managedAssetBundles[assetBundleName].Add(registration);
        StartLoadPass();
        return registration;
    }

    public void UnregisterAssetBundleHandler(string assetBundleName, IManagedAssetBundleHandler handler)
    {
        var registrations = RegistrationsOf(assetBundleName);
        var first = registrations.FirstOrDefault();
        registrations.RemoveAll(registration => registration.Handler == handler);
        if (first == null || registrations.Count > 0)
            return;
        first.UnloadBundle();
        first.MarkDisposed();
    }

    public void FoceReloadAllManagedAssetBundles()
    {
        loadedUrls.Clear();
        StartLoadPass();
    }

    public void TryAndUnloadManagedAssetBundle(ManagedAssetbundle managedAssetbundle, bool forceUnload)
    {
        var name = managedAssetbundle.AssetBundleName;
        if (
            !forceUnload && RegistrationsOf(name).Exists(other => other.CurrentState != ManagedAssetbundle.State.UNLOAD)
        )
            return;
        managedAssetbundle.AssetBundle?.Unload(destroyLoaded: false);
        Broadcast(name, registration => registration.CleanupAfterUnload());
    }

    private void StartLoadPass() => FiberCtrl.Pool.Run(LoadManagedAssetBundles());

    private List<ManagedAssetbundle> RegistrationsOf(string name) => managedAssetBundles.GetValueOrDefault(name) ?? [];

    // Over a copy, since a handler may unregister when it hears of a change.
    private void Broadcast(string name, Action<ManagedAssetbundle> change) =>
        RegistrationsOf(name).ToList().ForEach(change);

    private IEnumerator ProcessAssetbundleQueue()
    {
        if (isLoadingBundlesInQueue)
        {
            while (isLoadingBundlesInQueue)
                yield return null;
            yield break;
        }
        isLoadingBundlesInQueue = true;
        yield return new Fiber.OnExit(() => isLoadingBundlesInQueue = false);
        Log.Info(LogCategory, () => $"[AssetBundleManager](ProcessAssetbundleQueue) {loadingQueue.Count} in queue");
        while (loadingQueue.Count > 0)
        {
            while (pauseLoadingCheck())
                yield return null;
            var name = loadingQueue[0];
            loadingQueue.RemoveAt(0);
            if (list.AvailableAssetBundles.TryGetValue(name, out var info))
                yield return Load(name, info);
            else
                Log.Error(
                    LogCategory,
                    () =>
                        "AssetBundleManager/ProcessAssetbundleQueue - asset bundle did not exist in available asset bundles"
                        + $" - should never happen. assetBundleToLoad={name}"
                );
        }
    }

    private IEnumerator Load(string name, AssetBundleInfo info)
    {
        const string Prefix = "AssetBundleManager/LoadAssetBundles - ";
        if (RegistrationsOf(name) is [var first, ..])
            TryAndUnloadManagedAssetBundle(first, forceUnload: true);
        Broadcast(name, registration => registration.MarkLoading());

        var result = new EnumeratorResult<DownloadResult>();
        yield return downloader.DownloadAssetBundle(info.Url ?? "", result, null);
        if (result.value is not { Success: true, assetBundle: { } bundle })
        {
            Log.Info(LogCategory, () => $"{Prefix}failed to load asset bundle - AssetBundle={result.value.error}");
            yield break;
        }
        while (pauseLoadingCheck())
            yield return null;
        if (!bundle.IsAlive())
        {
            Log.Error(
                LogCategory,
                () =>
                    $"{Prefix} WWW completed without error, but no asset bundle returned - AssetBundle={name}, URL={info.Url}"
            );
            yield break;
        }

        Log.Info(LogCategory, () => $"{Prefix}asset bundle loaded - AssetBundle= {name}, URL={info.Url}");
        loadedUrls[name] = info.Url;
        foreach (var registration in Enumerable.Reverse(RegistrationsOf(name)).ToList())
        {
            registration.UpdateAssetBundle(bundle, info);
            ManagedAssetBundleIsUpdated(registration);
        }
    }
}
