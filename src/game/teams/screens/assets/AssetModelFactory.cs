/*
 * Combines the team bundle and the asset linking callback into an asset model.
 */
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAssetModelFactory"/>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    /// <summary>
    /// The bundle is requested on each call, not kept.
    /// </summary>
    public IAssetModel Build() => new AssetModel(assetsDownloader.RequireBundle("team"), viewAssetLinker.LinkAssets);
}
