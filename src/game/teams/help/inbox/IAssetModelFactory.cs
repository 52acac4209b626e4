namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The inbox's templates, once the team bundle is downloaded; asked before, it throws.</summary>
public interface IAssetModelFactory
{
    IAssetModel Build();
}
