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
        result.value = userSorter.Sort(reply.value.Users);
    }

    private IEnumerator GetUserLeaderboardInCloud(EnumeratorResult<IGetLeaderboardUsersResult> reply)
    {
        yield return teamCloud.GetUserLeaderboard(country, reply);
        var handler = cloudErrorHandlerFactory.CreateGetUserLeaderboardCloudErrorHandler();
        yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        if (handler.DidAskForRetry())
            yield return GetUserLeaderboardInCloud(reply);
    }
}
