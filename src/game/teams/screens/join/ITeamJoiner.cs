using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The teams the player may join, and the join itself.</summary>
public interface ITeamJoiner
{
    IEnumerator JoinTeam(ITeam team, EnumeratorResult<bool> result);

    IEnumerator GetJoinableTeams(EnumeratorResult<List<ITeam>> result);
}
