/*
 * Sends the join request's id at interactive priority, the counterpart of
 * AcceptJoinRequestRequest, which takes the same id and differs in the call made.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The owner turns a player's request down.</summary>
public sealed class RejectJoinRequestRequest(IRequestFactory requests, string requestId) : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateRejectTeamJoinRequestRequest(new() { RequestId = requestId }, RequestPriority.Interactive);
}
