/*
 * Sends the invitation's id at interactive priority, the same id that AcceptInviteRequest takes,
 * but maps no outcome from the reply.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Turns an invitation down.</summary>
public sealed class RejectInviteRequest(IRequestFactory requests, string inviteId) : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateRejectInviteToTeamRequest(new() { InviteId = inviteId }, RequestPriority.Interactive);
}
