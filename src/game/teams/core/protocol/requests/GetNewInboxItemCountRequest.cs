/*
 * Sends the time of the latest item received, unparsed, and returns two separate counts, one for
 * invitations and one for join requests. It runs at default priority, as the reads of the two
 * lists do.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>How many invitations and requests to join came after the given time.</summary>
public sealed class GetNewInboxItemCountRequest(IRequestFactory requests, string latestReceivedTimestamp)
    : TeamCloudRequestBase<TeamInboxGetNewCountResult, IGetNewInboxItemCountResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<TeamInboxGetNewCountResult>> CreateCloudRequestInstance() =>
        requests.CreateGetInboxNewItemsCountRequest(
            new() { LastReceivedInboxTimestamp = latestReceivedTimestamp },
            RequestPriority.Default
        );

    /// <summary>
    /// An error reports zero for both counts, which looks the same as nothing new unless the
    /// response is checked.
    /// </summary>
    protected override IGetNewInboxItemCountResult GetErrorResult(
        ICloudResponseGeneric<TeamInboxGetNewCountResult> response
    ) => new GetNewInboxItemCountResult<TeamInboxGetNewCountResult>(0, 0, response);

    /// <summary>
    /// The invitations' count goes first and the join requests' second; swapping them would
    /// mislabel both.
    /// </summary>
    protected override IGetNewInboxItemCountResult GetSuccessResult(
        ICloudResponseGeneric<TeamInboxGetNewCountResult> response
    ) =>
        new GetNewInboxItemCountResult<TeamInboxGetNewCountResult>(
            response.GetResult().Invites,
            response.GetResult().JoinRequests,
            response
        );
}
