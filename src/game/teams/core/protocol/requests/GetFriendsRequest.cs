using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The player's friends, each with their team.</summary>
public sealed class GetFriendsRequest(IRequestFactory requests, ITeamFactory teams, ITeamUserFactory users)
    : TeamCloudRequestBase<GetFriendsInTeamsResult, IGetFriendsResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<GetFriendsInTeamsResult>> CreateCloudRequestInstance() =>
        requests.CreateGetFriendsInTeamsRequest(new(), RequestPriority.Interactive);

    protected override IGetFriendsResult GetErrorResult(ICloudResponseGeneric<GetFriendsInTeamsResult> response) =>
        new GetFriendsResult<GetFriendsInTeamsResult>([], response);

    protected override IGetFriendsResult GetSuccessResult(ICloudResponseGeneric<GetFriendsInTeamsResult> response) =>
        new GetFriendsResult<GetFriendsInTeamsResult>(
            TeamReplies.UsersWithTeams(teams, users, response.GetResult().Friends),
            response
        );
}
