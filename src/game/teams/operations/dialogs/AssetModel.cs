/*
 * Loads the switch dialog's template by its resource path and returns a new copy for each call.
 */
namespace CorvaneModules.TeamFundamentals.Assets;

/// <inheritdoc/>
public sealed class AssetModel : IAssetModel
{
    public const string SwitchTeamViewPath = "SwitchTeamView";

    public SwitchTeamView CreateSwitchTeamView() =>
        Template.Copy(Resources.Require<SceneObject>(SwitchTeamViewPath)).Require<SwitchTeamView>();
}
