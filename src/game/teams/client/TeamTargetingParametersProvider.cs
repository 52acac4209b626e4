using CorvaneModules.CorvaneCloud;
using CorvaneModules.Teams;

namespace Moravel.Teams;

/// <summary>Tells the service the player's team, so that what it serves can be aimed at teams.</summary>
public sealed class TeamTargetingParametersProvider(ITeamUserAccount teamUserAccount) : ITargetingParametersProvider
{
    public Hashtable GetAdditionalTargetingParameters() =>
        new() { ["teamId"] = teamUserAccount.IsTeamMember ? teamUserAccount.MyTeam.Id ?? "" : "" };
}
