using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>The best teams, highest score first.</summary>
public sealed class TeamLeaderboardGetter(ITeamOperations teamOperations) : ILeaderboardGetter<ITeam>
{
    public IEnumerator Get(string country, EnumeratorResult<List<ITeam>> result)
    {
        yield return teamOperations.GetTeamLeaderboard(country, result);
        result.value = new ScoreTeamSorter().Sort(result.value ?? []);
    }
}
