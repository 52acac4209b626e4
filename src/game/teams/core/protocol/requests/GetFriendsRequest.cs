/*
 * Asks for the friends with an empty body at interactive priority, and has TeamReplies build the
 * users from the reply. The lambda given to the base wraps the finished list and the response in
 * the result type that callers see.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The player's friends, each with their team.</summary>
public sealed class GetFriendsRequest(IRequestFactory requests, ITeamFactory teams, ITeamUserFactory users)
    : TeamListRequestBase<GetFriendsInTeamsResult, IGetFriendsResult, ITeamUser>(
        (items, response) => new GetFriendsResult<GetFriendsInTeamsResult>(items, response)
    )
{
    protected override ICloudRequest<ICloudResponseGeneric<GetFriendsInTeamsResult>> CreateCloudRequestInstance() =>
        requests.CreateGetFriendsInTeamsRequest(new(), RequestPriority.Interactive);

    protected override List<ITeamUser> Items(GetFriendsInTeamsResult reply) =>
        TeamReplies.UsersWithTeams(teams, users, reply.Friends);
}
