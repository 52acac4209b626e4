using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.LevelHelps.Assets;

/// <summary>Makes an asset model over the help bundle, opening the bundle again when it was dropped after its download.</summary>
public interface IAssetModelFactory
{
    IAssetModel Build();
}

/// <inheritdoc/>
public sealed class AssetModelFactory(ILevelHelpsAssetAvailability availability, IViewAssetLinker viewAssetLinker)
    : IAssetModelFactory
{
    public IAssetModel Build()
    {
        if (!availability.AreAllAssetsDownloaded)
            throw new InvalidOperationException(
                "Tried to get a Level Help asset before the asset bundle was downloaded"
            );
        if (availability.AssetBundle is null)
            availability.LoadAssetBundle();
        var bundle =
            availability.AssetBundle
            ?? throw new InvalidOperationException("The Level Help asset bundle could not be opened from the cache");
        return new AssetModel(bundle, viewAssetLinker.LinkAssets);
    }
}
