/*
 * Tracks how far one bundle has come for one handler, and reports each change of state to that
 * handler. The manager drives it through the Mark methods and UpdateAssetBundle, which delivers
 * the bundle. ConsumeChanges and UnloadBundle lead back to the manager, which decides whether the
 * shared bundle can be closed and then calls CleanupAfterUnload.
 */
using CorvaneModules.AssetBundles;

namespace CorvaneModules.ManagedAssetBundles;

/// <summary>A bundle that the manager keeps up to date.</summary>
public interface IManagedAssetbundle
{
    string AssetBundleName { get; }
}

/// <summary>One handler's registration for one bundle.</summary>
public sealed class ManagedAssetbundle(
    string assetBundleName,
    IManagedAssetBundleHandler handler,
    IManagedAssetBundleManager managedAssetBundleManager
) : IManagedAssetbundle
{
    /// <summary>How far the bundle has come on its way to the handler.</summary>
    public enum State
    {
        NONE,
        AVAILABLE,
        UNAVAILABLE,
        LOADING,
        AWAITING_CONSUMPTION,
        CONSUMED,
        UNLOAD,
        UNLOADED,
        ERROR,
    }

    public string AssetBundleName => assetBundleName;
    public IManagedAssetBundleHandler Handler => handler;
    public Bundle? AssetBundle { get; private set; }
    public AssetBundleInfo? AssetBundleInfo { get; private set; }

    private State currentState = State.NONE;

    public State CurrentState
    {
        get => currentState;
        private set
        {
            if (currentState == value)
                return;
            // Set before the handler is called, so that the handler can call ConsumeChanges from
            // within the callback and find AWAITING_CONSUMPTION.
            currentState = value;
            handler.OnStateChanged(this, value);
        }
    }

    public void UpdateAssetBundle(Bundle bundle, AssetBundleInfo info)
    {
        (AssetBundle, AssetBundleInfo) = (bundle, info);
        CurrentState = State.AWAITING_CONSUMPTION;
    }

    /// <summary>
    /// Does nothing unless a delivered bundle is waiting, so a second call for the same delivery
    /// has no effect.
    /// </summary>
    public void ConsumeChanges(bool unload)
    {
        if (CurrentState != State.AWAITING_CONSUMPTION)
            return;
        CurrentState = State.CONSUMED;
        if (unload)
            UnloadBundle();
    }

    public void UnloadBundle()
    {
        // Must come before the request, because the manager counts this registration's own state
        // too.
        CurrentState = State.UNLOAD;
        managedAssetBundleManager.TryAndUnloadManagedAssetBundle(this, forceUnload: false);
    }

    public T? GetAssetFromBundle<T>(string assetName)
        where T : class => AssetBundle?.Load<T>(assetName);

    public void CleanupAfterUnload()
    {
        (AssetBundle, AssetBundleInfo) = (null, null);
        CurrentState = State.UNLOADED;
    }

    /// <summary>
    /// The handler is told first and can still read the old bundle in its callback; in
    /// CleanupAfterUnload it is already gone by then.
    /// </summary>
    public void MarkUnavailable()
    {
        CurrentState = State.UNAVAILABLE;
        (AssetBundle, AssetBundleInfo) = (null, null);
    }

    public void MarkAvailable() => CurrentState = State.AVAILABLE;

    public void MarkLoading() => CurrentState = State.LOADING;

    public void MarkDisposed() => CurrentState = State.NONE;
}
