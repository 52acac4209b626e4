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

    public State CurrentState
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            handler.OnStateChanged(this, value);
        }
    }

    public void UpdateAssetBundle(Bundle bundle)
    {
        AssetBundle = bundle;
        CurrentState = State.AWAITING_CONSUMPTION;
    }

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
        CurrentState = State.UNLOAD;
        managedAssetBundleManager.TryAndUnloadManagedAssetBundle(this, forceUnload: false);
    }
}
