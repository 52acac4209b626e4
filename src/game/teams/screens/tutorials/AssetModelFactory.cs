/*
 * Joins the required tutorial bundle with the linker's LinkAssets, which becomes the model's
 * template callback.
 */
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamTutorials;

public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
{
    public IAssetModel Build() =>
        new AssetModel(assetsDownloader.RequireBundle("Team Tutorials"), viewAssetLinker.LinkAssets);
}
