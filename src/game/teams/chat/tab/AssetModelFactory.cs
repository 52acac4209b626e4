/*
 * Builds a new asset model per call over the chat's bundle, passing the linker's method as the
 * template modifier.
 */
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IAssetModelFactory"/>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    public IAssetModel Build() =>
        new AssetModel(assetsDownloader.RequireBundle("Team Chat"), viewAssetLinker.LinkAssets);
}
