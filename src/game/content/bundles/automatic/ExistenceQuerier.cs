namespace CorvaneModules.AutomaticAssetBundles.RunTime;

/// <summary>Says whether an asset has a bundle, and whether that is on the device.</summary>
public interface IExistenceQuerier
{
    bool DoesAssetBundleExist(IAssetIdentifier assetId);

    /// <summary>An asset without a bundle is an error.</summary>
    bool IsAssetBundleCached(IAssetIdentifier assetId);

    /// <summary>Forgets a cached copy that does not open, so that the next download fetches it again.</summary>
    void RemoveFromCache(IAssetIdentifier assetId);
}

/// <inheritdoc/>
public sealed class ExistenceQuerier(IAssetBundleUrlDatabase database) : IExistenceQuerier
{
    public bool DoesAssetBundleExist(IAssetIdentifier assetId) => database.IdExists(assetId);

    public bool IsAssetBundleCached(IAssetIdentifier assetId) =>
        BundleCache.IsCached(database.GetEntry(assetId).Filename);

    public void RemoveFromCache(IAssetIdentifier assetId) => BundleCache.Remove(database.GetEntry(assetId).Filename);
}
