using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamBanners.Assets;

/// <inheritdoc cref="IAssetModelFactory"/>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    public IAssetModel Build() =>
        assetsDownloader is { AreAllAssetsDownloaded: true, AssetBundle: { } bundle }
            ? new AssetModel(bundle, viewAssetLinker.LinkAssets)
            : throw new InvalidOperationException(
                "Tried to get a Team Banner asset before the asset bundle was downloaded"
            );
}
