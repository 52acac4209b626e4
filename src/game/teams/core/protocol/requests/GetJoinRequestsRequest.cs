/*
 * Fetches the join requests with a body that names no team, at default priority; Items converts
 * the records, and the constructor's lambda wraps them with the response.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The requests to join the owner's team.</summary>
public sealed class GetJoinRequestsRequest(IRequestFactory requests)
    : TeamListRequestBase<GetJoinTeamRequestsResult, IGetJoinRequestsResult, JoinRequest>(
        (items, response) => new GetJoinRequestsResult<GetJoinTeamRequestsResult>(items, response)
    )
{
    protected override ICloudRequest<ICloudResponseGeneric<GetJoinTeamRequestsResult>> CreateCloudRequestInstance() =>
        requests.CreateGetJoinTeamRequestsRequest(new(), RequestPriority.Default);

    /// <summary>
    /// A null list in the reply becomes an empty one; otherwise each record is converted in the
    /// order received.
    /// </summary>
    protected override List<JoinRequest> Items(GetJoinTeamRequestsResult reply) =>
        [.. (reply.JoinRequests ?? []).Select(JoinRequest.From)];
}
