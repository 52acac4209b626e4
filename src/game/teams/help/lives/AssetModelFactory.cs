/*
 * Requires the lives bundle anew on each Build, so callers build only when they need a row or
 * button.
 */
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamLivesForRureze;

/// <inheritdoc cref="IAssetModelFactory"/>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    public IAssetModel Build() =>
        new AssetModel(assetsDownloader.RequireBundle("Team Lives Requests"), viewAssetLinker.LinkAssets);
}
