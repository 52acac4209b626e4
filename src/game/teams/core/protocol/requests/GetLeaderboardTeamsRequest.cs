using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The best teams of a country, or of the world for an empty country.</summary>
public sealed class GetLeaderboardTeamsRequest(IRequestFactory requests, ITeamFactory teams, string country)
    : TeamCloudRequestBase<GetTeamLeaderboardResult, IGetLeaderboardTeamsResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<GetTeamLeaderboardResult>> CreateCloudRequestInstance() =>
        requests.CreateGetTeamLeaderboardRequest(
            new() { Country = country, MaxResults = TeamRequestFactory.LeaderboardSize },
            RequestPriority.Interactive
        );

    protected override IGetLeaderboardTeamsResult GetErrorResult(
        ICloudResponseGeneric<GetTeamLeaderboardResult> response
    ) => new GetLeaderboardTeamsResult<GetTeamLeaderboardResult>([], response);

    protected override IGetLeaderboardTeamsResult GetSuccessResult(
        ICloudResponseGeneric<GetTeamLeaderboardResult> response
    ) =>
        new GetLeaderboardTeamsResult<GetTeamLeaderboardResult>(
            TeamReplies.Teams(teams, response.GetResult().Teams),
            response
        );
}
