using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamTutorials;

public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
{
    public IAssetModel Build() =>
        assetsDownloader is { AreAllAssetsDownloaded: true, AssetBundle: { } bundle }
            ? new AssetModel(bundle, viewAssetLinker.LinkAssets)
            : throw new InvalidOperationException(
                "Tried to get a Team Tutorials asset before the asset bundle was downloaded"
            );
}
