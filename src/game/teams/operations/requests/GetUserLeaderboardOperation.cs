/*
 * Fetches a country's players through CloudRetry and puts them in the sorter's order. Unlike the
 * team ranking, it adds nobody, so a player missing from the reply is missing from the result.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The players by score.</summary>
public sealed class GetUserLeaderboardOperation(
    string country,
    ITeamCloud teamCloud,
    ISorter<ITeamUser> userSorter,
    ICloudErrorHandlerFactory cloudErrorHandlerFactory
)
{
    public IEnumerator Execute(EnumeratorResult<List<ITeamUser>> result)
    {
        var reply = new EnumeratorResult<IGetLeaderboardUsersResult>();
        yield return GetUserLeaderboardInCloud(reply);
        // Runs only once the retry enumerator has ended, because the reply is empty until then.
        result.value = userSorter.Sort(reply.value.Users);
    }

    private IEnumerator GetUserLeaderboardInCloud(EnumeratorResult<IGetLeaderboardUsersResult> reply) =>
        CloudRetry.Run(
            attempt => teamCloud.GetUserLeaderboard(country, attempt),
            cloudErrorHandlerFactory.CreateGetUserLeaderboardCloudErrorHandler,
            reply
        );
}
