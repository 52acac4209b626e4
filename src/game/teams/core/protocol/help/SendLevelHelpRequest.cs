using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Reports a helper's attempt at a teammate's level, won or lost.</summary>
public sealed class SendLevelHelpRequest(IRequestFactory requests, string requestId, bool levelSucceeded)
    : TeamCloudRequestBase<UpdateLevelHelpRequestResult, ICloudRequestResult>
{
    protected override ICloudRequest<
        ICloudResponseGeneric<UpdateLevelHelpRequestResult>
    > CreateCloudRequestInstance() =>
        requests.CreateUpdateLevelHelpRequestAttemptRequest(
            new() { LevelHelpRequestId = requestId, PassedLevel = levelSucceeded },
            RequestPriority.Interactive
        );

    protected override ICloudRequestResult GetErrorResult(
        ICloudResponseGeneric<UpdateLevelHelpRequestResult> response
    ) => new CloudRequestResult<UpdateLevelHelpRequestResult>(response);

    protected override ICloudRequestResult GetSuccessResult(
        ICloudResponseGeneric<UpdateLevelHelpRequestResult> response
    ) => new CloudRequestResult<UpdateLevelHelpRequestResult>(response);
}
