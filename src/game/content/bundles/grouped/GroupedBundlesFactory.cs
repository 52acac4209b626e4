using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;

namespace CorvaneModules.GroupedBundles;

/// <summary>Makes one bundle of a family.</summary>
public interface IBundlesFactory
{
    IBundle CreateBundle(GroupedBundlesData groupedBundlesData, string assetBundleName);
}

/// <summary>Makes the empty container of a family.</summary>
public interface IBundlesContainerFactory
{
    IBundlesContainer CreateContainer(GroupedBundlesData groupedBundlesData);
}

/// <summary>Makes a downloader, which follows the service's list for the rest of the run.</summary>
public interface IBundlesDownloaderFactory
{
    IBundlesDownloader CreateDownloader(IBundlesContainer bundlesContainer);
}

/// <summary>Makes the loader of one bundle.</summary>
public interface IBundleObjectLoaderFactory
{
    IBundleObjectLoader CreateObjectLoader(IBundle bundle);
}

/// <summary>Makes all the parts of a bundle family.</summary>
public sealed class GroupedBundlesFactory(IAssetBundleDownloader downloader, IAvailableAssetBundleHandler list)
    : IBundlesFactory,
        IBundlesContainerFactory,
        IBundlesDownloaderFactory,
        IBundleObjectLoaderFactory
{
    public IBundle CreateBundle(GroupedBundlesData groupedBundlesData, string assetBundleName) =>
        new Bundle(downloader, list, groupedBundlesData, assetBundleName);

    public IBundlesContainer CreateContainer(GroupedBundlesData groupedBundlesData) =>
        new BundlesContainer(this, groupedBundlesData);

    public IBundlesDownloader CreateDownloader(IBundlesContainer bundlesContainer) =>
        new BundlesDownloader(bundlesContainer, list);

    public IBundleObjectLoader CreateObjectLoader(IBundle bundle) => new BundleObjectLoader(bundle);
}
