/*
 * Builds a new rankings asset model on each call, requesting the bundle from the downloader at
 * that moment.
 */
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamRankingsForRureze;

/// <inheritdoc cref="IAssetModelFactory"/>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    public IAssetModel Build() =>
        new AssetModel(assetsDownloader.RequireBundle("Team Rankings"), viewAssetLinker.LinkAssets);
}
