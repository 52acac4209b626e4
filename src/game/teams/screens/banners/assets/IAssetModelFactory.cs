namespace CorvaneModules.TeamBanners.Assets;

public interface IAssetModelFactory
{
    /// <summary>Throws before the team bundle is in.</summary>
    IAssetModel Build();
}
