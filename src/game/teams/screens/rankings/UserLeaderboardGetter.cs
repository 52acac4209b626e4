using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>The best players as the operation ranked them, highest score first.</summary>
public sealed class UserLeaderboardGetter(ITeamOperations teamOperations) : ILeaderboardGetter<ITeamUser>
{
    public IEnumerator Get(string country, EnumeratorResult<List<ITeamUser>> result) =>
        teamOperations.GetUserLeaderboard(country, result);
}
