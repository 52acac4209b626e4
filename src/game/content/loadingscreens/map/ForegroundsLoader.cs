/*
 * Reads the list of delivered foregrounds from a database that is itself in a bundle, and creates
 * the loader for the built-in one. The database is kept after the first successful read. Until
 * then GetForegroundsInfo returns an empty list, and each call tries again.
 */
using CorvaneModules.GroupedBundles;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.RurezeLoadingScreens;

/// <inheritdoc/>
public sealed class ForegroundsLoader(
    IAssetModel assets,
    IBundlesContainer bundlesContainer,
    IBundlesDownloader bundlesDownloader,
    IBundleObjectLoaderFactory objectLoaderFactory,
    IDeviceTier deviceTier,
    LoadingScreensSetupData setupData
) : IForegroundsLoader
{
    public const string DatabaseName = "ForegroundsDatabase";

    private ForegroundsDatabase? cachedDatabase;

    public IForegroundLoader GetClientForeground() => new ClientForeground(assets, deviceTier);

    public List<ForegroundAssetBundleInfo> GetForegroundsInfo()
    {
        if (setupData.OnlyUseClientLoadingScreens)
            return [];
        if (cachedDatabase != null)
            return cachedDatabase.GetBundlesInfo();
        bundlesContainer.CreateBundles([DatabaseName]);
        var bundle = bundlesContainer.GetBundle(DatabaseName);
        // A bundle that is not cached goes to the downloader, whose DownloadAllAvailable is called
        // later by LoadingScreenForegrounds.
        if (bundle is { IsCached: true })
        {
            cachedDatabase = objectLoaderFactory.CreateObjectLoader(bundle).GetAsset<ForegroundsDatabase>(DatabaseName);
            if (cachedDatabase != null)
                return cachedDatabase.GetBundlesInfo();
        }
        else if (bundle != null)
            bundlesDownloader.AddBundleForDownload(bundle);
        return [];
    }
}
