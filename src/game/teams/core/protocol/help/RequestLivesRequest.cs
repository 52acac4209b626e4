/*
 * Sends the number of lives wanted at interactive priority and turns the response into a result
 * that carries the id of the request made. Both result overrides pass the response along with the
 * id.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Asks the team for lives.</summary>
public sealed class RequestLivesRequest(IRequestFactory requests, int amount)
    : TeamCloudRequestBase<RequestLivesInTeamResult, IRequestHelpsRequestResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<RequestLivesInTeamResult>> CreateCloudRequestInstance() =>
        requests.CreateRequestLivesInTeamRequest(new() { Amount = amount }, RequestPriority.Interactive);

    protected override IRequestHelpsRequestResult GetErrorResult(
        ICloudResponseGeneric<RequestLivesInTeamResult> response
    ) => new RequestLivesRequestResult<RequestLivesInTeamResult>("", response);

    /// <summary>
    /// A reply without a lives request yields the same id as GetErrorResult instead of throwing, so
    /// a caller needs the response to tell the two cases apart.
    /// </summary>
    protected override IRequestHelpsRequestResult GetSuccessResult(
        ICloudResponseGeneric<RequestLivesInTeamResult> response
    ) => new RequestLivesRequestResult<RequestLivesInTeamResult>(response.GetResult().LivesRequest?.Id ?? "", response);
}
