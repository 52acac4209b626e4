using CorvaneModules.AutomaticAssetBundles.RunTime;

namespace CorvaneModules.Gacha;

public interface IGachaSystemAssetsDownloader : IHeldBundleDownloader
{
    /// <summary>The held bundle, or the cached one loaded at once; throws when the cache cannot give it.</summary>
    Bundle GetAssetBundle();
}

/// <summary>Downloads and keeps the gacha's views, the automatic bundle "gacha-system"; once held, it stays.</summary>
public sealed class GachaSystemAssetsDownloader(
    IDownloadRequestFactory automaticAssetBundlesDownloadRequestFactory,
    IExistenceQuerier automaticAssetBundlesExistenceQuerier,
    IGachaSystemLogger logger
)
    : HeldBundleDownloader(
        automaticAssetBundlesDownloadRequestFactory,
        automaticAssetBundlesExistenceQuerier,
        BundleId
    ),
        IGachaSystemAssetsDownloader
{
    public const string BundleId = "gacha-system";

    public Bundle GetAssetBundle() =>
        HeldOrCached() ?? throw new GachaSystemException("Could not load asset bundle ID " + BundleId + " from cache");

    protected override void Downloaded() => logger.Log("Gacha System assetbundles successfully completed downloading");

    protected override void Failed() => logger.Warning("Gacha System assetbundles could not be downloaded");
}
