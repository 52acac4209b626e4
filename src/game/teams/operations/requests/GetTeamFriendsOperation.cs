using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The player's friends with their teams; empty after a failure, and only a lost connection is shown.</summary>
public sealed class GetTeamFriendsOperation(ITeamCloud teamCloud, ICloudErrorHandlerFactory cloudErrorHandlerFactory)
{
    public IEnumerator Execute(EnumeratorResult<List<ITeamUser>> result)
    {
        var reply = new EnumeratorResult<IGetFriendsResult>();
        yield return teamCloud.GetFriends(reply);
        result.value = reply.value.Friends;
        var handler = cloudErrorHandlerFactory.CreateGetFriendsCloudErrorHandler();
        yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        if (handler.DidAskForRetry())
            yield return Execute(result);
    }
}
