using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes an asset model over the downloaded team bundle.</summary>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
{
    public AssetModel Build() =>
        assetsDownloader is { AreAllAssetsDownloaded: true, AssetBundle: { } bundle }
            ? new AssetModel(bundle, viewAssetLinker.LinkAssets)
            : throw new InvalidOperationException(
                "Tried to get a Team Booster Requests asset before the asset bundle was downloaded"
            );
}
