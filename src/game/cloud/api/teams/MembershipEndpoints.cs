/*
 * Builds the calls that move players into, out of and within teams. There are three ways in:
 * joining directly, asking to join and being accepted by the team, or being invited and accepting.
 * The last two run in opposite directions, with their own routes and body types, so a join request
 * can't be answered through the invite calls. Many of these calls reply with NullResult, which
 * carries no team data back to the caller.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    /// <summary>
    /// Joins at once through "/team/v1/join"; the similarly named JoinTeamRequestRequest only asks
    /// for admission.
    /// </summary>
    JoinTeamRequest CreateJoinTeamRequest(JoinTeamParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// The second "Request" in the name belongs to the operation: this files a join request, which
    /// then awaits an accept or reject call.
    /// </summary>
    JoinTeamRequestRequest CreateJoinTeamRequestRequest(JoinTeamRequestParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// Read by the team's side, and without a team id, since the body is NullParameters.
    /// </summary>
    GetJoinTeamRequestsRequest CreateGetJoinTeamRequestsRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// Accept and reject take the same body type and return the same NullResult, so swapping them
    /// compiles and shows no difference in the reply's type.
    /// </summary>
    AcceptTeamJoinRequestRequest CreateAcceptTeamJoinRequestRequest(
        RespondToTeamJoinRequestParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    RejectTeamJoinRequestRequest CreateRejectTeamJoinRequestRequest(
        RespondToTeamJoinRequestParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// The body can't name a team or a successor; handing the team over is the separate
    /// change-owner call.
    /// </summary>
    LeaveTeamRequest CreateLeaveTeamRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// Removes another member by way of a body, whereas leaving takes none.
    /// </summary>
    RemoveTeamMemberRequest CreateRemoveTeamMemberRequest(RemoveTeamMemberParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    ChangeTeamOwnerRequest CreateChangeTeamOwnerRequest(ChangeTeamOwnerParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// The first "Create" is the factory prefix, the second part of the class name
    /// CreateInviteToTeamRequest.
    /// </summary>
    CreateInviteToTeamRequest CreateCreateInviteToTeamRequest(
        CreateTeamInviteParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Read by the invited player, the counterpart of the team's list of join requests.
    /// </summary>
    GetInvitesToTeamRequest CreateGetInvitesToTeamRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// Replies with a result type of its own, unlike accepting a join request, so the two accept
    /// calls can't share one reply handler typed to NullResult.
    /// </summary>
    AcceptInviteToTeamRequest CreateAcceptInviteToTeamRequest(
        RespondToTeamInviteParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Shares its body type with the accept call, but not its reply type.
    /// </summary>
    RejectInviteToTeamRequest CreateRejectInviteToTeamRequest(
        RespondToTeamInviteParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Counts invites and join requests together against a time given in the body, so the caller
    /// has to keep track of that time between calls.
    /// </summary>
    GetInboxNewItemsCountRequest CreateGetInboxNewItemsCountRequest(
        TeamInboxGetNewCountParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Joins a team.</summary>
public sealed class JoinTeamRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/join", AuthenticationMode.Device);

/// <summary>Asks to join a team.</summary>
public sealed class JoinTeamRequestRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/join/request", AuthenticationMode.Device);

/// <summary>Reads the join requests of the own team.</summary>
public sealed class GetJoinTeamRequestsRequest(EndpointCall call)
    : EndpointRequest<GetJoinTeamRequestsResult>(call, "/team/v1/join/get", AuthenticationMode.Device);

/// <summary>Accepts a join request.</summary>
public sealed class AcceptTeamJoinRequestRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/join/accept", AuthenticationMode.Device);

/// <summary>Rejects a join request.</summary>
public sealed class RejectTeamJoinRequestRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/join/reject", AuthenticationMode.Device);

/// <summary>Leaves the team.</summary>
public sealed class LeaveTeamRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/leave", AuthenticationMode.Device);

/// <summary>Removes a member from the team.</summary>
public sealed class RemoveTeamMemberRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/remove-member", AuthenticationMode.Device);

/// <summary>Hands the team to another member.</summary>
public sealed class ChangeTeamOwnerRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/change-owner", AuthenticationMode.Device);

/// <summary>Invites a player to the team.</summary>
public sealed class CreateInviteToTeamRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/invite/create", AuthenticationMode.Device);

/// <summary>Reads the invites received.</summary>
public sealed class GetInvitesToTeamRequest(EndpointCall call)
    : EndpointRequest<GetTeamInvitesResult>(call, "/team/v1/invite/get", AuthenticationMode.Device);

/// <summary>Accepts an invite.</summary>
public sealed class AcceptInviteToTeamRequest(EndpointCall call)
    : EndpointRequest<AcceptTeamInviteResult>(call, "/team/v1/invite/accept", AuthenticationMode.Device);

/// <summary>Rejects an invite.</summary>
public sealed class RejectInviteToTeamRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/invite/reject", AuthenticationMode.Device);

/// <summary>Counts the invites and join requests newer than a time.</summary>
public sealed class GetInboxNewItemsCountRequest(EndpointCall call)
    : EndpointRequest<TeamInboxGetNewCountResult>(call, "/team/v1/inbox/get-new-count", AuthenticationMode.Device);
