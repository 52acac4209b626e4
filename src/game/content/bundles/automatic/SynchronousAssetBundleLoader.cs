using CorvaneModules.AssetBundles.Downloading;

namespace CorvaneModules.AutomaticAssetBundles.RunTime;

/// <summary>Opens the bundle of an asset that is already on the device, before returning.</summary>
public interface ISynchronousAssetBundleLoader
{
    /// <summary>Null when the bundle cannot be opened.</summary>
    Bundle? Load(IAssetIdentifier assetId);
    bool IsReadyToLoad(IAssetIdentifier assetId);
}

/// <inheritdoc/>
public sealed class SynchronousAssetBundleLoader(
    IUrlGetter localUrls,
    IUrlGetter cloudUrls,
    IAssetBundleDownloader downloader,
    IAssetBundleUrlDatabase database,
    IAssetBundleFileLoader files
) : ISynchronousAssetBundleLoader
{
    public Bundle? Load(IAssetIdentifier assetId)
    {
        var entry = database.GetEntry(assetId);
        return entry.IsLocal
            ? files.LoadFromFile(localUrls.GetUrl(entry.Filename))
            : downloader.LoadAssetBundle(cloudUrls.GetUrl(entry.Filename)).assetBundle;
    }

    public bool IsReadyToLoad(IAssetIdentifier assetId)
    {
        var entry = database.GetEntry(assetId);
        return entry.IsLocal || downloader.IsAssetBundleCached(cloudUrls.GetUrl(entry.Filename));
    }
}

/// <summary>Opens a bundle file.</summary>
public interface IAssetBundleFileLoader
{
    Bundle? LoadFromFile(string path);
}

/// <inheritdoc/>
public sealed class AssetBundleFileLoader : IAssetBundleFileLoader
{
    public Bundle? LoadFromFile(string path) => Bundle.FromFile(path);
}
