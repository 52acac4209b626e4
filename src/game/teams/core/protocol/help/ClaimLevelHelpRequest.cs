using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Claims the player's level help request once a teammate won the level or every attempt was made.</summary>
public sealed class ClaimLevelHelpRequest(IRequestFactory requests, string requestId)
    : ReadAlikeCloudRequest<ClaimLevelHelpResult, IClaimLevelHelpsRequestResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<ClaimLevelHelpResult>> CreateCloudRequestInstance() =>
        requests.CreateClaimLevelHelpRewardRequest(
            new() { LevelHelpRequestId = requestId },
            RequestPriority.Interactive
        );

    protected override IClaimLevelHelpsRequestResult Read(ICloudResponseGeneric<ClaimLevelHelpResult> response) =>
        new ClaimLevelHelpsRequestResult<ClaimLevelHelpResult>(response);
}
