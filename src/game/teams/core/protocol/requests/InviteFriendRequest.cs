/*
 * Sends the friend's profile id at interactive priority. The body names no team, so the caller
 * cannot choose here which team the invitation is for.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Invites a friend to the player's team.</summary>
public sealed class InviteFriendRequest(IRequestFactory requests, string friendProfileId)
    : PlainCloudRequest<NullResult>
{
    protected override ICloudRequest<ICloudResponseGeneric<NullResult>> CreateCloudRequestInstance() =>
        requests.CreateCreateInviteToTeamRequest(
            new() { InvitedProfileId = friendProfileId },
            RequestPriority.Interactive
        );
}
