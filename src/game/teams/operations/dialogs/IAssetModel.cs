namespace CorvaneModules.TeamFundamentals.Assets;

/// <summary>The team dialogs' views, which are built in, not downloaded.</summary>
public interface IAssetModel
{
    SwitchTeamView CreateSwitchTeamView();
}
