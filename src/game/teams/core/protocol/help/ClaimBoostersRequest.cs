/*
 * Sends the claim for one booster request and turns the reply into the items earned, the helps
 * received and the tiers. A failed call gives the same result type with no items, 0 helps and no
 * tiers, so callers need no null checks on them.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>
/// Claims what the helps on the player's booster request earned; under a claim id, the same claim sent again is
/// answered as the first time.
/// </summary>
public sealed class ClaimBoostersRequest(
    IRequestFactory requests,
    string requestId,
    ItemListConverter itemListConverter,
    string? claimId = null
) : TeamCloudRequestBase<ClaimTierBoostersInTeamResult, IClaimBoostersRequestResult>
{
    protected override ICloudRequest<
        ICloudResponseGeneric<ClaimTierBoostersInTeamResult>
    > CreateCloudRequestInstance() =>
        requests.CreateClaimTierBoostersInTeamRequest(
            new() { InventoryItemRequestId = requestId, ClaimId = claimId },
            RequestPriority.Interactive
        );

    protected override IClaimBoostersRequestResult GetErrorResult(
        ICloudResponseGeneric<ClaimTierBoostersInTeamResult> response
    ) => new ClaimBoostersRequestResult<ClaimTierBoostersInTeamResult>([], 0, [], response);

    protected override IClaimBoostersRequestResult GetSuccessResult(
        ICloudResponseGeneric<ClaimTierBoostersInTeamResult> response
    )
    {
        // A successful reply may still lack the claimed request. It then takes the empty form but
        // keeps its own response, so empty items do not by themselves mean an error code.
        if (response.GetResult().InventoryItemRequest is not { } claimed)
            return GetErrorResult(response);
        // Missing tiers become an empty list.
        return new ClaimBoostersRequestResult<ClaimTierBoostersInTeamResult>(
            itemListConverter.StringToItems(claimed.Type),
            claimed.ReceivedHelps,
            [.. (claimed.Tiers ?? []).Select(BoosterRequestTier.From)],
            response
        );
    }
}
