namespace CorvaneModules.TeamFundamentals;

/// <summary>The two teams that the switch dialog compares; banners are the team records' banner ids.</summary>
public sealed class SwitchTeamInfo
{
    public string CurrentTeamName { get; set; } = "";
    public string CurrentTeamBanner { get; set; } = "";
    public string NewTeamName { get; set; } = "";
    public string NewTeamBanner { get; set; } = "";
}
