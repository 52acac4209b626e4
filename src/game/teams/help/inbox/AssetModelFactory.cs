using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IAssetModelFactory"/>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    public IAssetModel Build() =>
        assetsDownloader is { AreAllAssetsDownloaded: true, AssetBundle: { } bundle }
            ? new AssetModel(bundle, viewAssetLinker.LinkAssets)
            : throw new InvalidOperationException(
                "Tried to get a Team Inbox asset before the asset bundle was downloaded"
            );
}
