/*
 * Fetches the invitations with an empty body at default priority; Items turns the reply into the
 * list that the constructor's lambda wraps with the response.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>The invitations that the player received.</summary>
public sealed class GetInvitesRequest(IRequestFactory requests)
    : TeamListRequestBase<GetTeamInvitesResult, IGetInvitesResult, Invite>(
        (items, response) => new GetInvitesResult<GetTeamInvitesResult>(items, response)
    )
{
    protected override ICloudRequest<ICloudResponseGeneric<GetTeamInvitesResult>> CreateCloudRequestInstance() =>
        requests.CreateGetInvitesToTeamRequest(new(), RequestPriority.Default);

    /// <summary>
    /// A reply whose list is null gives an empty list, so callers need no null check.
    /// </summary>
    protected override List<Invite> Items(GetTeamInvitesResult reply) => [.. (reply.Invites ?? []).Select(Invite.From)];
}
