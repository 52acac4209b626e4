using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The best players of a country, or of the world for an empty country, each with their team.</summary>
public sealed class GetLeaderboardUsersRequest(
    IRequestFactory requests,
    ITeamFactory teams,
    ITeamUserFactory users,
    string country
) : TeamCloudRequestBase<GetTeamUserLeaderboardResult, IGetLeaderboardUsersResult>
{
    protected override ICloudRequest<
        ICloudResponseGeneric<GetTeamUserLeaderboardResult>
    > CreateCloudRequestInstance() =>
        requests.CreateGetTeamUserLeaderboardRequest(
            new() { Country = country, MaxResults = TeamRequestFactory.LeaderboardSize },
            RequestPriority.Interactive
        );

    protected override IGetLeaderboardUsersResult GetErrorResult(
        ICloudResponseGeneric<GetTeamUserLeaderboardResult> response
    ) => new GetLeaderboardUsersResult<GetTeamUserLeaderboardResult>([], response);

    protected override IGetLeaderboardUsersResult GetSuccessResult(
        ICloudResponseGeneric<GetTeamUserLeaderboardResult> response
    ) =>
        new GetLeaderboardUsersResult<GetTeamUserLeaderboardResult>(
            TeamReplies.UsersWithTeams(teams, users, response.GetResult().Profiles),
            response
        );
}
