namespace CorvaneModules.TeamFundamentals;

/// <summary>The team dialogs' own views.</summary>
public interface IViewProvider
{
    ISwitchTeamView ShowSwitchTeamView();
}
