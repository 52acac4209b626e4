using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>
/// The best teams as the operation ranked them, highest score first, with the player's own team last when it is out
/// of them: the list is taken as it comes, since sorting it again would move the own team into the ranks.
/// </summary>
public sealed class TeamLeaderboardGetter(ITeamOperations teamOperations) : ILeaderboardGetter<ITeam>
{
    public IEnumerator Get(string country, EnumeratorResult<List<ITeam>> result) =>
        teamOperations.GetTeamLeaderboard(country, result);
}
