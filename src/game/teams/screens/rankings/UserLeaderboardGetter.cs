using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>The best players, highest score first.</summary>
public sealed class UserLeaderboardGetter(ITeamOperations teamOperations) : ILeaderboardGetter<ITeamUser>
{
    public IEnumerator Get(string country, EnumeratorResult<List<ITeamUser>> result)
    {
        yield return teamOperations.GetUserLeaderboard(country, result);
        result.value = new ScoreUserSorter().Sort(result.value ?? []);
    }
}
