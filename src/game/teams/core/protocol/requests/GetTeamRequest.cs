using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Reads a team with the fields asked for (all when none are); a reply without a team gives the empty team.</summary>
public class GetTeamRequest(IRequestFactory requests, ITeamFactory teams, string? teamId, List<string> fields)
    : TeamCloudRequestBase<GetTeamResult, IGetTeamResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<GetTeamResult>> CreateCloudRequestInstance() =>
        requests.CreateGetTeamRequest(new() { TeamId = teamId, Fields = fields }, RequestPriority.Interactive);

    protected override IGetTeamResult GetErrorResult(ICloudResponseGeneric<GetTeamResult> response) =>
        new GetTeamResult<GetTeamResult>(Team.Null, response);

    protected override IGetTeamResult GetSuccessResult(ICloudResponseGeneric<GetTeamResult> response) =>
        new GetTeamResult<GetTeamResult>(
            teams.CreateTeam(response.GetResult().Team is { } team ? TeamData.From(team) : TeamData.Null),
            response
        );
}
