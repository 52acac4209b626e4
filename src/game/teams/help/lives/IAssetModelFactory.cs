namespace CorvaneModules.TeamLivesForRureze;

/// <summary>Makes an asset model once the team bundle is there.</summary>
public interface IAssetModelFactory
{
    IAssetModel Build();
}
