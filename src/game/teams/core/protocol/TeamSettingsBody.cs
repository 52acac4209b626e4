using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The settings as creation and update send them, the required level always, 0 too.</summary>
public static class TeamSettingsBody
{
    public static CreateTeamParametersTeam From(TeamSettings settings) =>
        new()
        {
            Name = settings.Name,
            Description = settings.Description,
            Type = settings.Type,
            Banner = settings.Banner,
            RequiredLevel = settings.RequiredLevel,
        };
}
