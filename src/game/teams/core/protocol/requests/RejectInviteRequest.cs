using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Turns an invitation down.</summary>
public sealed class RejectInviteRequest(IRequestFactory requests, string inviteId)
    : TeamCloudRequestBase<NullResult, ICloudRequestResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateRejectInviteToTeamRequest(new() { InviteId = inviteId }, RequestPriority.Interactive);

    protected override ICloudRequestResult GetErrorResult(ICloudResponseGeneric<NullResult> response) =>
        new CloudRequestResult<NullResult>(response);

    protected override ICloudRequestResult GetSuccessResult(ICloudResponseGeneric<NullResult> response) =>
        new CloudRequestResult<NullResult>(response);
}
