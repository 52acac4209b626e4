using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The rankings by score; an empty country is the world.</summary>
public interface ITeamLeaderboardOperations
{
    /// <summary>A member's own team comes last when the list does not hold it.</summary>
    IEnumerator GetTeamLeaderboard(string country, EnumeratorResult<List<ITeam>> result);

    IEnumerator GetUserLeaderboard(string country, EnumeratorResult<List<ITeamUser>> result);
}
