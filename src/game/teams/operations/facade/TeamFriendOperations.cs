/*
 * Hands each read of the friends to a new operation, which gets the cloud service and the error
 * handler factory.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <inheritdoc/>
public sealed class TeamFriendOperations(ITeamCloud teamCloud, ICloudErrorHandlerFactory cloudErrorHandlerFactory)
    : ITeamFriendOperations
{
    public IEnumerator GetTeamFriends(EnumeratorResult<List<ITeamUser>> result) =>
        new GetTeamFriendsOperation(teamCloud, cloudErrorHandlerFactory).Execute(result);
}
