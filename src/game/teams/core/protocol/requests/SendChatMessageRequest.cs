using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Writes a line in the team's chat.</summary>
public sealed class SendChatMessageRequest(IRequestFactory requests, string message)
    : TeamCloudRequestBase<NullResult, ICloudRequestResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateSendTeamChatMessageRequest(new() { Text = message }, RequestPriority.Interactive);

    protected override ICloudRequestResult GetErrorResult(ICloudResponseGeneric<NullResult> response) =>
        new CloudRequestResult<NullResult>(response);

    protected override ICloudRequestResult GetSuccessResult(ICloudResponseGeneric<NullResult> response) =>
        new CloudRequestResult<NullResult>(response);
}
