/*
 * Creates a leaderboard operation with its score sorter for each call, so country, sorter and
 * result are not shared between runs.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The rankings, each call with a sorter of its own.</summary>
public sealed class TeamLeaderboardOperations(
    ITeamCloud teamCloud,
    ITeamUserAccount teamUserAccount,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
) : ITeamLeaderboardOperations
{
    /// <summary>
    /// Unlike the player ranking, this one needs the user account, because a member's own team is
    /// appended when the reply lacks it.
    /// </summary>
    public IEnumerator GetTeamLeaderboard(string country, EnumeratorResult<List<ITeam>> result) =>
        new GetTeamLeaderboardOperation(
            country,
            teamCloud,
            teamUserAccount,
            new ScoreTeamSorter(),
            cloudErrorHandlerFactory
        ).Execute(result);

    public IEnumerator GetUserLeaderboard(string country, EnumeratorResult<List<ITeamUser>> result) =>
        new GetUserLeaderboardOperation(country, teamCloud, new ScoreUserSorter(), cloudErrorHandlerFactory).Execute(
            result
        );
}
