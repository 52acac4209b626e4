using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Leaves the player's team.</summary>
public sealed class LeaveTeamRequest(IRequestFactory requests) : TeamCloudRequestBase<NullResult, ICloudRequestResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateLeaveTeamRequest(new(), RequestPriority.Interactive);

    protected override ICloudRequestResult GetErrorResult(ICloudResponseGeneric<NullResult> response) =>
        new CloudRequestResult<NullResult>(response);

    protected override ICloudRequestResult GetSuccessResult(ICloudResponseGeneric<NullResult> response) =>
        new CloudRequestResult<NullResult>(response);
}
