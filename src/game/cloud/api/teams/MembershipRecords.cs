namespace CorvaneModules.CorvaneCloud.Api;

/// <summary>The body of <see cref="JoinTeamRequest"/>.</summary>
public sealed class JoinTeamParameters : CloudDto
{
    [JsonSerializable("teamId")]
    public string? TeamId { get; set; }
}

/// <summary>The body of <see cref="JoinTeamRequestRequest"/>.</summary>
public sealed class JoinTeamRequestParameters : CloudDto
{
    [JsonSerializable("teamId")]
    public string? TeamId { get; set; }
}

/// <summary>The body of <see cref="AcceptTeamJoinRequestRequest"/> and its kin.</summary>
public sealed class RespondToTeamJoinRequestParameters : CloudDto
{
    [JsonSerializable("requestId")]
    public string? RequestId { get; set; }
}

/// <summary>The reply to <see cref="GetJoinTeamRequestsRequest"/>.</summary>
public sealed class GetJoinTeamRequestsResult : CloudDto
{
    [JsonSerializable("joinRequests")]
    public List<JoinRequestDTO>? JoinRequests { get; set; }
}

/// <summary>The body of <see cref="RemoveTeamMemberRequest"/>.</summary>
public sealed class RemoveTeamMemberParameters : CloudDto
{
    [JsonSerializable("profileId")]
    public string? ProfileId { get; set; }
}

/// <summary>The body of <see cref="ChangeTeamOwnerRequest"/>.</summary>
public sealed class ChangeTeamOwnerParameters : CloudDto
{
    [JsonSerializable("newOwnerId")]
    public string? NewOwnerId { get; set; }
}

/// <summary>The body of <see cref="CreateInviteToTeamRequest"/>.</summary>
public sealed class CreateTeamInviteParameters : CloudDto
{
    [JsonSerializable("invitedProfileId")]
    public string? InvitedProfileId { get; set; }
}

/// <summary>The body of <see cref="AcceptInviteToTeamRequest"/> and its kin.</summary>
public sealed class RespondToTeamInviteParameters : CloudDto
{
    [JsonSerializable("inviteId")]
    public string? InviteId { get; set; }
}

/// <summary>The reply to <see cref="AcceptInviteToTeamRequest"/>.</summary>
public sealed class AcceptTeamInviteResult : CloudDto
{
    [JsonSerializable("outcome")]
    public string? Outcome { get; set; }
}

/// <summary>The reply to <see cref="GetInvitesToTeamRequest"/>.</summary>
public sealed class GetTeamInvitesResult : CloudDto
{
    [JsonSerializable("invites")]
    public List<TeamInviteDTO>? Invites { get; set; }
}

/// <summary>The body of <see cref="GetInboxNewItemsCountRequest"/>.</summary>
public sealed class TeamInboxGetNewCountParameters : CloudDto
{
    [JsonSerializable("lastReceivedInboxTimestamp")]
    public string? LastReceivedInboxTimestamp { get; set; }
}

/// <summary>The reply to <see cref="GetInboxNewItemsCountRequest"/>.</summary>
public sealed class TeamInboxGetNewCountResult : CloudDto
{
    [JsonSerializable("invites")]
    public int Invites { get; set; }

    [JsonSerializable("joinRequests")]
    public int JoinRequests { get; set; }
}

/// <summary>Somebody's request to join the player's team.</summary>
public sealed class JoinRequestDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("createdAt")]
    public string? CreatedAt { get; set; }

    [JsonSerializable("profile")]
    public ProfileDTO? Profile { get; set; }
}

/// <summary>An invitation to a team.</summary>
public sealed class TeamInviteDTO : CloudDto
{
    [JsonSerializable("_id")]
    public string? Id { get; set; }

    [JsonSerializable("createdAt")]
    public string? CreatedAt { get; set; }

    [JsonSerializable("inviter")]
    public ProfileDTO? Inviter { get; set; }

    [JsonSerializable("team")]
    public TeamDTO? Team { get; set; }
}
