namespace CorvaneModules.AutomaticAssetBundles.RunTime;

/// <summary>Says whether an asset has a bundle, and whether that is on the device.</summary>
public interface IExistenceQuerier
{
    bool DoesAssetBundleExist(IAssetIdentifier assetId);

    /// <summary>An asset without a bundle is an error.</summary>
    bool IsAssetBundleCached(IAssetIdentifier assetId);
}

/// <inheritdoc/>
public sealed class ExistenceQuerier(IAssetBundleUrlDatabase database) : IExistenceQuerier
{
    public bool DoesAssetBundleExist(IAssetIdentifier assetId) => database.IdExists(assetId);

    public bool IsAssetBundleCached(IAssetIdentifier assetId) =>
        BundleCache.IsCached(database.GetEntry(assetId).Filename);
}
