using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The player's friends with their teams; empty after a failure, and only a lost connection is shown.</summary>
public sealed class GetTeamFriendsOperation(ITeamCloud teamCloud, ICloudErrorHandlerFactory cloudErrorHandlerFactory)
{
    public IEnumerator Execute(EnumeratorResult<List<ITeamUser>> result) =>
        CloudRetry.Run(
            teamCloud.GetFriends,
            cloudErrorHandlerFactory.CreateGetFriendsCloudErrorHandler,
            new EnumeratorResult<IGetFriendsResult>(),
            answered: reply => result.value = reply.Friends
        );
}
