namespace CorvaneModules.TeamsForRureze;

/// <summary>A new asset model over the downloaded team bundle, for each template made.</summary>
public interface IAssetModelFactory
{
    IAssetModel Build();
}
