/*
 * Supplies handlers with bundles by comparing, in each load pass, the listed URL of a registered
 * name with the URL last loaded for it. A new list, a registration or a forced reload starts a
 * pass, which adds to a shared queue and then drains it, or waits while another pass does so. For
 * each queued name, Load drops the old build, downloads the new one and gives it to the
 * registrations, which tell their handlers. Unloading starts from a registration instead, and goes
 * ahead once the others agree or when it is forced.
 */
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
    /// <summary>
    /// Holds names without duplicates and no bundle info, which is looked up when a name's turn
    /// comes.
    /// </summary>
    private readonly List<string> assetBundleLoadingQueue = [];
    /// <summary>
    /// The URL last loaded for each name. It outlives unloading, so a bundle that was consumed and
    /// unloaded is not fetched again until its URL changes or a reload is forced.
    /// </summary>
    private readonly Dictionary<string, string?> loadedManagedAssetBundles = [];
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

    /// <summary>
    /// Raised once per registration, so a bundle with two registrations raises it twice for one
    /// load.
    /// </summary>
    public event Action<IManagedAssetbundle> ManagedAssetBundleIsUpdated = delegate { };

    public IEnumerator LoadManagedAssetBundles()
    {
        // Over a copy of the keys, since state changes call handlers, and one that registers a new
        // name would alter the dictionary during the loop.
        foreach (var name in managedAssetBundles.Keys.ToList())
        {
            if (!list.AvailableAssetBundles.TryGetValue(name, out var info))
                UpdateManagedAssetBundleState(name, ManagedAssetbundle.State.UNAVAILABLE);
            else if (loadedManagedAssetBundles.GetValueOrDefault(name) != info.Url)
            {
                UpdateManagedAssetBundleState(name, ManagedAssetbundle.State.AVAILABLE);
                // Cached bundles go to the front so that they need not wait for downloads. With A
                // uncached and B and C cached, an empty queue grows to A, then B A, then C B A.
                if (!assetBundleLoadingQueue.Contains(name))
                    assetBundleLoadingQueue.Insert(
                        downloader.IsAssetBundleCached(info.Url) ? 0 : assetBundleLoadingQueue.Count,
                        name
                    );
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
        // Taken before the removal, because afterwards the list may be empty and the bundle could
        // no longer be reached through it. If the list does end up empty, this registration
        // belonged to the leaving handler.
        var first = registrations.FirstOrDefault();
        registrations.RemoveAll(registration => registration.Handler == handler);
        if (first == null || registrations.Count > 0)
            return;
        first.UnloadBundle();
        first.MarkDisposed();
    }

    public void FoceReloadAllManagedAssetBundles()
    {
        // With no URL remembered, each listed bundle that has one counts as changed in the next
        // pass.
        loadedManagedAssetBundles.Clear();
        StartLoadPass();
    }

    public void TryAndUnloadManagedAssetBundle(ManagedAssetbundle managedAssetbundle, bool forceUnload)
    {
        var name = managedAssetbundle.AssetBundleName;
        // The registrations share one bundle, so unless forced it stays open until all of them are
        // in UNLOAD. With one in UNLOAD and another in CONSUMED, nothing happens yet.
        if (
            !forceUnload && RegistrationsOf(name).Exists(other => other.CurrentState != ManagedAssetbundle.State.UNLOAD)
        )
            return;
        managedAssetbundle.AssetBundle?.Unload(destroyLoaded: false);
        UpdateManagedAssetBundleState(name, ManagedAssetbundle.State.UNLOADED);
    }

    private void StartLoadPass() => FiberCtrl.Pool.Run(LoadManagedAssetBundles());

    /// <summary>
    /// For an unknown name this is a new list that is not stored, so anything added to it would be
    /// lost.
    /// </summary>
    private List<ManagedAssetbundle> RegistrationsOf(string name) => managedAssetBundles.GetValueOrDefault(name) ?? [];

    /// <summary>Tells every registration of a bundle of a change in its state; states that only a registration reaches itself are ignored.</summary>
    internal void UpdateManagedAssetBundleState(string name, ManagedAssetbundle.State state)
    {
        Action<ManagedAssetbundle>? change = state switch
        {
            ManagedAssetbundle.State.NONE => static registration => registration.MarkDisposed(),
            ManagedAssetbundle.State.AVAILABLE => static registration => registration.MarkAvailable(),
            ManagedAssetbundle.State.LOADING => static registration => registration.MarkLoading(),
            ManagedAssetbundle.State.UNAVAILABLE => static registration => registration.MarkUnavailable(),
            ManagedAssetbundle.State.UNLOADED => static registration => registration.CleanupAfterUnload(),
            _ => null,
        };
        // Over a copy, since a handler may unregister when it hears of a change.
        if (change != null)
            RegistrationsOf(name).ToList().ForEach(change);
    }

    private IEnumerator ProcessAssetbundleQueue()
    {
        // Only one fiber drains the queue. A later pass has already added its names, which the
        // running loop picks up, so it just waits for the end.
        if (isLoadingBundlesInQueue)
        {
            while (isLoadingBundlesInQueue)
                yield return null;
            yield break;
        }
        isLoadingBundlesInQueue = true;
        // Clears the flag when the fiber ends; if it stayed set, later passes would wait forever.
        yield return new Fiber.OnExit(() => isLoadingBundlesInQueue = false);
        Log.Info(
            LogCategory,
            () => $"[AssetBundleManager](ProcessAssetbundleQueue) {assetBundleLoadingQueue.Count} in queue"
        );
        while (assetBundleLoadingQueue.Count > 0)
        {
            while (pauseLoadingCheck())
                yield return null;
            var name = assetBundleLoadingQueue[0];
            // Removed before loading, so that a list arriving during the download can queue the
            // same name again.
            assetBundleLoadingQueue.RemoveAt(0);
            if (list.AvailableAssetBundles.TryGetValue(name, out var info))
                yield return Load(name, info);
            else
                Log.Error(
                    LogCategory,
                    () =>
                        "AssetBundleManager/ProcessAssetbundleQueue - asset bundle did not exist in available asset bundles - should never happen. assetBundleToLoad="
                        + name
                );
        }
    }

    private IEnumerator Load(string name, AssetBundleInfo info)
    {
        // One registration is enough to close the shared old build, and force skips asking the
        // others. They all hear UNLOADED and let go of it before LOADING.
        if (RegistrationsOf(name) is [var first, ..])
            TryAndUnloadManagedAssetBundle(first, forceUnload: true);
        UpdateManagedAssetBundleState(name, ManagedAssetbundle.State.LOADING);

        var result = new EnumeratorResult<DownloadResult>();
        yield return downloader.DownloadAssetBundle(info.Url ?? "", result, null);
        if (result.value is not { Success: true, assetBundle: { } bundle })
        {
            Log.Info(
                LogCategory,
                () =>
                    "AssetBundleManager/LoadAssetBundles - failed to load asset bundle - AssetBundle="
                    + result.value.error
            );
            // The URL is not recorded, so the next pass still sees a difference and queues the
            // bundle again.
            yield break;
        }
        while (pauseLoadingCheck())
            yield return null;
        // Checked after the wait, which can last many frames, so that it judges the bundle as it
        // is when handed out.
        if (!bundle.IsAlive())
        {
            Log.Error(
                LogCategory,
                () =>
                    "AssetBundleManager/LoadAssetBundles -  WWW completed without error, but no asset bundle returned - AssetBundle="
                    + $"{name}, URL={info.Url}"
            );
            yield break;
        }

        Log.Info(
            LogCategory,
            () =>
                "AssetBundleManager/LoadAssetBundles - asset bundle loaded - AssetBundle=" + $" {name}, URL={info.Url}"
        );
        // Records the URL that was fetched, not the one listed by now, so a change during the
        // download still shows in the next pass.
        loadedManagedAssetBundles[name] = info.Url;
        // Latest registration first, and over a copy, since a handler may register or unregister
        // when it receives the bundle.
        foreach (var registration in Enumerable.Reverse(RegistrationsOf(name)).ToList())
        {
            registration.UpdateAssetBundle(bundle, info);
            ManagedAssetBundleIsUpdated(registration);
        }
    }
}
