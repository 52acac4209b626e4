/*
 * Pairs the team bundle with the asset linker in a new model on each Build, so a call that fails
 * before the download leaves nothing behind.
 */
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamBanners.Assets;

/// <inheritdoc cref="IAssetModelFactory"/>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    public IAssetModel Build() =>
        new AssetModel(assetsDownloader.RequireBundle("Team Banner"), viewAssetLinker.LinkAssets);
}
