using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Foundation;

namespace CorvaneModules.ViewAssetBundles;

/// <summary>What the view bundles module offers.</summary>
public sealed record ViewAssetBundlesSystem(IAssetsDownloaderFactory assetsDownloaderFactory) : ISystem;

/// <summary>Builds the downloaders of live features' view bundles.</summary>
public sealed class ViewAssetBundlesSystemBuilder(IDownloadRequestFactory downloadRequestFactory)
    : SystemBuilder<ViewAssetBundlesSystem>
{
    public override ViewAssetBundlesSystem Build() => new(new AssetsDownloaderFactory(downloadRequestFactory));
}
