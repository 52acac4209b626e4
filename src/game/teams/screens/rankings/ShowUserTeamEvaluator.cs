using CorvaneModules.Teams;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>A ranked player's row opens their team, when they have one.</summary>
public sealed class ShowUserTeamEvaluator
{
    public bool ShouldShowUserTeam(ITeamUser teamUser) => teamUser.HasTeam() && !string.IsNullOrEmpty(teamUser.TeamId);
}
