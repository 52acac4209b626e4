/*
 * Sends a booster request with its tiers and returns the id of the request that was opened. The id
 * is an empty string when the call fails.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Asks the team for boosters in tiers; each tier's minutes go out as its reward.</summary>
public sealed class RequestBoostersRequest(IRequestFactory requests, string boosterType, List<BoosterRequestTier> tiers)
    : TeamCloudRequestBase<RequestBoostersInTeamResult, IRequestHelpsRequestResult>
{
    /// <summary>
    /// Runs on each Execute and reads the tiers list then, so a change made to the list before a
    /// run is sent. A tier with 3 helps and a duration of 30 goes out as Helps 3 and Reward 30.
    /// </summary>
    protected override ICloudRequest<ICloudResponseGeneric<RequestBoostersInTeamResult>> CreateCloudRequestInstance() =>
        requests.CreateRequestTierBoostersInTeamRequest(
            new()
            {
                Type = boosterType,
                Tiers =
                [
                    .. tiers.Select(tier => new RequestTierBoosterDTO
                    {
                        Helps = tier.Helps,
                        Reward = tier.UnlimitedDuration,
                    }),
                ],
            },
            RequestPriority.Interactive
        );

    protected override IRequestHelpsRequestResult GetErrorResult(
        ICloudResponseGeneric<RequestBoostersInTeamResult> response
    ) => new RequestBoostersRequestResult<RequestBoostersInTeamResult>("", response);

    /// <summary>
    /// A successful reply without a request or id also gives the empty string, so check the id
    /// before using it.
    /// </summary>
    protected override IRequestHelpsRequestResult GetSuccessResult(
        ICloudResponseGeneric<RequestBoostersInTeamResult> response
    ) =>
        new RequestBoostersRequestResult<RequestBoostersInTeamResult>(
            response.GetResult().InventoryItemRequest?.Id ?? "",
            response
        );
}
