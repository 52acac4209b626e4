using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.Foundation;

namespace CorvaneModules.GroupedBundles;

/// <summary>Families of listed bundles, such as the loading screens' themes.</summary>
public sealed record GroupedBundlesSystem(
    IBundlesDownloaderFactory DownloaderFactory,
    IBundlesContainerFactory ContainerFactory,
    IBundleObjectLoaderFactory ObjectLoaderFactory
) : ISystem;

/// <summary>Builds the factories of bundle families.</summary>
public sealed class GroupedBundlesSystemBuilder(IAssetBundleDownloader downloader, IAvailableAssetBundleHandler list)
    : SystemBuilder<GroupedBundlesSystem>
{
    public override GroupedBundlesSystem Build()
    {
        var factory = new GroupedBundlesFactory(downloader, list);
        return new(factory, factory, factory);
    }
}
