using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Teams;

/// <summary>The two views of the team configuration that the rest reads.</summary>
public sealed class TeamDetails(IConfigGetter<TeamConfig?> config) : ITeamDetails
{
    private readonly TeamEditDetails edit = new(config);
    private readonly TeamHelpDetails help = new(config);

    public ITeamEditDetails GetTeamEditDetails() => edit;

    public ITeamHelpDetails GetHelpDetails() => help;
}
