using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes an asset model over the downloaded team bundle.</summary>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
{
    public AssetModel Build() =>
        new AssetModel(assetsDownloader.RequireBundle("Team Booster Requests"), viewAssetLinker.LinkAssets);
}
