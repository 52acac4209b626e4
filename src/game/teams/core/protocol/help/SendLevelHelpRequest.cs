/*
 * Sends one update that names the help request and carries the outcome as PassedLevel, so a lost
 * attempt takes the same call as a won one, with false for true. No result is mapped here;
 * PlainCloudRequest is the base for that.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Reports a helper's attempt at a teammate's level, won or lost.</summary>
public sealed class SendLevelHelpRequest(IRequestFactory requests, string requestId, bool levelSucceeded)
    : PlainCloudRequest<UpdateLevelHelpRequestResult>
{
    protected override ICloudRequest<
        ICloudResponseGeneric<UpdateLevelHelpRequestResult>
    > CreateCloudRequestInstance() =>
        requests.CreateUpdateLevelHelpRequestAttemptRequest(
            new() { LevelHelpRequestId = requestId, PassedLevel = levelSucceeded },
            RequestPriority.Interactive
        );
}
