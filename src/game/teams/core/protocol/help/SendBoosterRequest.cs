using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Gives a teammate one help towards their booster request; the body names the request only.</summary>
public sealed class SendBoosterRequest(IRequestFactory requests, string requestId)
    : RequestIdCloudRequest<RequestBoostersInTeamResult, ICloudRequestResult>(requestId)
{
    protected override ICloudRequest<ICloudResponseGeneric<RequestBoostersInTeamResult>> CreateCloudRequestInstance() =>
        requests.CreateSendTierBoosterInTeamRequest(
            new() { InventoryItemRequestId = RequestId },
            RequestPriority.Interactive
        );

    protected override ICloudRequestResult Wrap(ICloudResponseGeneric<RequestBoostersInTeamResult> response) =>
        new CloudRequestResult<RequestBoostersInTeamResult>(response);
}
