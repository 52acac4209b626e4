namespace CorvaneModules.ExternalAssets;

/// <summary>An asset, null when its bundle lacks it, and that bundle, which the caller now owns.</summary>
public sealed class Asset<T>(T? asset, IAssetBundle sourceAssetBundle)
    where T : class
{
    public readonly T? asset = asset;
    public readonly IAssetBundle sourceAssetBundle = sourceAssetBundle;
}

/// <summary>Looks up the assets of one group.</summary>
public interface IAssetLocator
{
    /// <summary>Null when there is no bundle for the asset.</summary>
    Asset<T>? Get<T>(string assetIdentifier)
        where T : class;
}

/// <summary>Prefers the downloaded bundle to the one that ships with the game.</summary>
public sealed class AssetLocatorForRuntime(
    INormalAssetBundles normalBundles,
    IEmbeddedAssetBundles embeddedBundles,
    IAssetGroupClient client
) : IAssetLocator
{
    public Asset<T>? Get<T>(string assetIdentifier)
        where T : class
    {
        var bundleId = client.GetAssetBundleIdFromAssetId(assetIdentifier);
        var bundle = normalBundles.GetAssetBundle(bundleId) ?? embeddedBundles.GetAssetBundle(client.GroupId, bundleId);
        return bundle == null ? null : new(bundle.LoadAsset<T>(assetIdentifier), bundle);
    }
}
