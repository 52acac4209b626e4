using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Gives a teammate one life towards their request.</summary>
public sealed class SendLifeRequest(IRequestFactory requests, string requestId)
    : TeamCloudRequestBase<NullResult, ICloudRequestResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateSendLifeInTeamRequest(new() { LifeRequestId = requestId }, RequestPriority.Interactive);

    protected override ICloudRequestResult GetErrorResult(ICloudResponseGeneric<NullResult> response) =>
        new CloudRequestResult<NullResult>(response);

    protected override ICloudRequestResult GetSuccessResult(ICloudResponseGeneric<NullResult> response) =>
        new CloudRequestResult<NullResult>(response);
}
