/*
 * Uses the same service call as GetTeamRequest, but lists the id as the one field wanted and keeps
 * just that from the reply.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Reads only the id of the player's team; empty when the player has none.</summary>
public sealed class GetUserTeamIdRequest(IRequestFactory requests)
    : TeamCloudRequestBase<GetTeamResult, IGetTeamIdResult>
{
    /// <summary>
    /// TeamId is left unset, which is how the player's own team is asked for.
    /// </summary>
    protected override ICloudRequest<ICloudResponseGeneric<GetTeamResult>> CreateCloudRequestInstance() =>
        requests.CreateGetTeamRequest(new() { Fields = [TeamData.ID_PROPERTY_NAME] }, RequestPriority.Default);

    protected override IGetTeamIdResult GetErrorResult(ICloudResponseGeneric<GetTeamResult> response) =>
        new GetTeamIdResult<GetTeamResult>("", response);

    /// <summary>
    /// A missing team or id gives the same value as GetErrorResult, so having no team and a failed
    /// read differ only in the response.
    /// </summary>
    protected override IGetTeamIdResult GetSuccessResult(ICloudResponseGeneric<GetTeamResult> response) =>
        new GetTeamIdResult<GetTeamResult>(response.GetResult().Team?.Id ?? "", response);
}
