/*
 * Sends the id of the join request at interactive priority. The body names neither the player nor
 * the team, so the id must be that of the request itself.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The owner lets a player in.</summary>
public sealed class AcceptJoinRequestRequest(IRequestFactory requests, string requestId) : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateAcceptTeamJoinRequestRequest(new() { RequestId = requestId }, RequestPriority.Interactive);
}
