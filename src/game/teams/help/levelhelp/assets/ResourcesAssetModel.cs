namespace CorvaneModules.LevelHelps.Assets;

/// <summary>The one help view that is built into the game rather than downloaded.</summary>
public interface IResourcesAssetModel
{
    IMissingAssetsView? CreateLevelHelpsMissingAssetsView();
}

/// <inheritdoc/>
public sealed class ResourcesAssetModel : IResourcesAssetModel
{
    public const string MissingAssetsViewPath = "LevelHelps/LevelHelpsMissingAssetsView";

    public IMissingAssetsView? CreateLevelHelpsMissingAssetsView() =>
        Template.Copy(Resources.Require<SceneObject>(MissingAssetsViewPath)).GetInChildren<IMissingAssetsView>();
}
