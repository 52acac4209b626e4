namespace CorvaneModules.ManagedAssetBundles;

/// <summary>Keeps named bundles loaded in their newest build for the modules that ask for them.</summary>
public interface IManagedAssetBundleManager
{
    event Action<IManagedAssetbundle> ManagedAssetBundleIsUpdated;

    IEnumerator LoadManagedAssetBundles();
    ManagedAssetbundle RegisterManagedAssetBundleHandler(string assetBundleName, IManagedAssetBundleHandler handler);
    void UnregisterAssetBundleHandler(string assetBundleName, IManagedAssetBundleHandler handler);
    void FoceReloadAllManagedAssetBundles();
    void TryAndUnloadManagedAssetBundle(ManagedAssetbundle managedAssetbundle, bool forceUnload);
}

/// <summary>Hears of every change to a bundle that it was registered for.</summary>
public interface IManagedAssetBundleHandler
{
    void OnStateChanged(ManagedAssetbundle managedAssetbundle, ManagedAssetbundle.State newState);
}
