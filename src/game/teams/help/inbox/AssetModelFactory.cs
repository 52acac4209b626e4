/*
 * Builds a new model on each call from the required bundle, with the view asset linker's method as
 * its template callback.
 */
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IAssetModelFactory"/>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    public IAssetModel Build() =>
        new AssetModel(assetsDownloader.RequireBundle("Team Inbox"), viewAssetLinker.LinkAssets);
}
