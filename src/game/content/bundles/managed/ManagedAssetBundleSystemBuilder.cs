using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.Foundation;

namespace CorvaneModules.ManagedAssetBundles;

/// <summary>The bundles that are kept loaded in their newest build.</summary>
public sealed record ManagedAssetBundleSystem(IManagedAssetBundleManager ManagedAssetBundleManager) : ISystem;

/// <summary>Builds the manager of those bundles.</summary>
public sealed class ManagedAssetBundleSystemBuilder(
    ManagedAssetBundleManager.PauseLoadingCheck pauseLoadingCheck,
    IAssetBundleDownloader downloader,
    IAvailableAssetBundleHandler list
) : SystemBuilder<ManagedAssetBundleSystem>
{
    public override ManagedAssetBundleSystem Build() =>
        new(new ManagedAssetBundleManager(pauseLoadingCheck, downloader, list));
}
