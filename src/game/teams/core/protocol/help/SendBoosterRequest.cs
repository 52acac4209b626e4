using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Gives a teammate one help towards their booster request; the body names the request only.</summary>
public sealed class SendBoosterRequest(IRequestFactory requests, string requestId)
    : PlainCloudRequest<RequestBoostersInTeamResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<RequestBoostersInTeamResult>> CreateCloudRequestInstance() =>
        requests.CreateSendTierBoosterInTeamRequest(
            new() { InventoryItemRequestId = requestId },
            RequestPriority.Interactive
        );
}
