/*
 * Wires downloading, lookup and synchronous loading of automatic bundles around one
 * UrlDatabaseRegistry. Build loads the database built into the game, wraps it in the registry and
 * gives that same registry to the three services, so a database registered later through the
 * returned system reaches them too.
 */
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.Foundation;

namespace CorvaneModules.AutomaticAssetBundles.RunTime;

/// <summary>The bundles that are asked for by the asset that they hold.</summary>
public sealed record AutomaticAssetBundlesSystem(
    IDownloadRequestFactory RequestFactory,
    IExistenceQuerier ExistenceQuerier,
    ISynchronousAssetBundleLoader SynchronousAssetBundleLoader,
    IUrlDatabaseRegistry UrlDatabaseRegistry
) : ISystem;

/// <summary>Builds the automatic bundles over the URL database that ships with the game.</summary>
public sealed class AutomaticAssetBundlesSystemBuilder(IConstantsProvider constants, IAssetBundleDownloader downloader)
    : SystemBuilder<AutomaticAssetBundlesSystem>
{
    public override AutomaticAssetBundlesSystem Build()
    {
        var cloudUrls = new CloudFrontConfig(constants.GetConstantValue("AUTOMATIC_ASSETBUNDLES_GAME_NAME"));
        // Load throws when the built-in database is missing, so Build fails here instead of
        // returning a system with nothing to look up.
        var registry = new UrlDatabaseRegistry(
            new AssetBundleUrlDatabaseLoader(AssetBundleUrlDatabase.ResourcePath).Load()
        );
        // Packed files need two getters: requests take a jar URL, while the synchronous loader
        // opens a plain path.
        return new(
            new DownloadRequestFactory(downloader, registry, cloudUrls, new LocalUrlGetter()),
            new ExistenceQuerier(registry),
            new SynchronousAssetBundleLoader(
                new StreamingAssetsUrlGetter(),
                cloudUrls,
                downloader,
                registry,
                new AssetBundleFileLoader()
            ),
            registry
        );
    }
}
