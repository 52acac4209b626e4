namespace CorvaneModules.UserSupport.Assets;

/// <summary>Makes the asset model that the support views are made with.</summary>
public interface IAssetModelFactory
{
    IAssetModel BuildAssetModel();
}

/// <inheritdoc/>
public sealed class AssetModelFactory : IAssetModelFactory
{
    public IAssetModel BuildAssetModel() => new AssetModel();
}
