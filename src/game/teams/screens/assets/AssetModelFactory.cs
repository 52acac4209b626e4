using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAssetModelFactory"/>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    public IAssetModel Build() =>
        assetsDownloader is { AreAllAssetsDownloaded: true, AssetBundle: { } bundle }
            ? new AssetModel(bundle, viewAssetLinker.LinkAssets)
            : throw new InvalidOperationException("Tried to get a team asset before the asset bundle was downloaded");
}
