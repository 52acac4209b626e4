/*
 * Feeds downloaded translations to the localization runtime: after Register has signed this
 * handler up under the localization bundle's id, OnStateChanged acts on a bundle that is loaded
 * and awaits consumption.
 */
using CorvaneModules.ManagedAssetBundles;

namespace CorvaneModules.Localization;

/// <summary>Merges each new build of the downloadable translations into the runtime.</summary>
public sealed class AssetBundleHandler(IManagedAssetBundleManager assetBundleManager, ILocalizationRuntime runtime)
    : IManagedAssetBundleHandler
{
    public void Register() =>
        assetBundleManager.RegisterManagedAssetBundleHandler(LocalizationConstants.ASSET_BUNDLE_ID, this);

    public void OnStateChanged(ManagedAssetbundle managedAssetbundle, ManagedAssetbundle.State newState)
    {
        if (
            newState != ManagedAssetbundle.State.AWAITING_CONSUMPTION
            || managedAssetbundle.AssetBundle is not { } bundle
        )
            return;
        // The reader loads each text from the bundle on request, so the update has to come before
        // the call that asks for the unload.
        runtime.UpdateTranslations(new AssetBundleReader(bundle));
        managedAssetbundle.ConsumeChanges(unload: true);
    }
}
