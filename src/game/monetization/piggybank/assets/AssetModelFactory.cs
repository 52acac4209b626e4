using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.PiggyBankRureze;

public interface IAssetModelFactory
{
    IAssetModel Build();
}

/// <summary>A new asset model over the downloaded bundle, whose templates get the shared view assets linked in.</summary>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    public IAssetModel Build() =>
        assetsDownloader.AreAllAssetsDownloaded && assetsDownloader.AssetBundle is { } bundle
            ? new AssetModel(bundle, viewAssetLinker.LinkAssets)
            : throw new InvalidOperationException(
                "Tried to get a Piggy Bank asset before the asset bundle was downloaded"
            );
}
