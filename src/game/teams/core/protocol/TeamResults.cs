/*
 * Holds what the team calls answer, as pairs of an interface for the caller and a generic class
 * for the wrapper that builds it. The reply type T appears only in the class, so callers do not
 * depend on it. Each class hands the response to CloudRequestResult, which supplies the code and
 * error text, and keeps the payload from its constructor in get-only properties. Nothing here
 * checks the payload against the response, so the builder must pass values that fit a failure too.
 */
using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.Teams;

public interface ITeamCreationResult : ICloudRequestResult
{
    /// <summary>
    /// Can be null, so check it before using it as a team id.
    /// </summary>
    string? CreatedTeamId { get; }
}

public interface IGetTeamResult : ICloudRequestResult
{
    /// <summary>
    /// Declared non-null, so the builder must supply a team even for a call that failed.
    /// </summary>
    ITeam Team { get; }
}

public interface IGetTeamIdResult : ICloudRequestResult
{
    string Id { get; }
}

public interface ISearchResult : ICloudRequestResult
{
    List<ITeam> FoundTeams { get; }
}

public interface IGetJoinRequestsResult : ICloudRequestResult
{
    List<JoinRequest> JoinRequests { get; }
}

public interface IGetInvitesResult : ICloudRequestResult
{
    List<Invite> Invites { get; }
}

public interface IAcceptInviteResult : ICloudRequestResult
{
    /// <summary>
    /// Set apart from the return code: it comes from the builder, the code from the response, so a
    /// caller needs to look at both.
    /// </summary>
    bool DidJoin { get; }
}

public interface IGetNewInboxItemCountResult : ICloudRequestResult
{
    int InvitesCount { get; }
    int JoinRequestsCount { get; }
}

public interface IGetChatMessagesResult : ICloudRequestResult
{
    /// <summary>
    /// Texts and open requests come as two lists; no common order between them is given here.
    /// </summary>
    List<IChatMessage> TextMessages { get; }
    List<IRequestChatMessage> RequestMessages { get; }
    bool FullRefresh { get; }
    int OnlineMembersCount { get; }
}

public interface IGetFriendsResult : ICloudRequestResult
{
    List<ITeamUser> Friends { get; }
}

public interface IGetLeaderboardTeamsResult : ICloudRequestResult
{
    List<ITeam> Teams { get; }
}

public interface IGetLeaderboardUsersResult : ICloudRequestResult
{
    List<ITeamUser> Users { get; }
}

/// <summary>The result of a create-team call, with the id of the new team.</summary>
public sealed class TeamCreationResult<T>(string? createdTeamId, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        ITeamCreationResult
{
    public string? CreatedTeamId { get; } = createdTeamId;
}

public sealed class GetTeamResult<T>(ITeam team, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IGetTeamResult
{
    public ITeam Team { get; } = team;
}

public sealed class GetTeamIdResult<T>(string id, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IGetTeamIdResult
{
    public string Id { get; } = id;
}

public sealed class SearchResult<T>(List<ITeam> teams, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        ISearchResult
{
    /// <summary>
    /// The list is kept by reference, not copied, so a caller that sorts or trims it changes the
    /// result for its other readers.
    /// </summary>
    public List<ITeam> FoundTeams { get; } = teams;
}

public sealed class GetLeaderboardTeamsResult<T>(List<ITeam> teams, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IGetLeaderboardTeamsResult
{
    public List<ITeam> Teams { get; } = teams;
}

public sealed class GetJoinRequestsResult<T>(List<JoinRequest> requests, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IGetJoinRequestsResult
{
    public List<JoinRequest> JoinRequests { get; } = requests;
}

public sealed class GetInvitesResult<T>(List<Invite> invites, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IGetInvitesResult
{
    public List<Invite> Invites { get; } = invites;
}

public sealed class AcceptInviteResult<T>(bool didJoin, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IAcceptInviteResult
{
    public bool DidJoin { get; } = didJoin;
}

/// <summary>
/// The two counts are both int, invites first: 2 invites and 5 join requests are passed as (2, 5,
/// response), and swapping them would still compile.
/// </summary>
public sealed class GetNewInboxItemCountResult<T>(int invites, int joinRequests, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IGetNewInboxItemCountResult
{
    public int InvitesCount { get; } = invites;
    public int JoinRequestsCount { get; } = joinRequests;
}

public sealed class GetChatMessagesResult<T>(
    List<IChatMessage> texts,
    List<IRequestChatMessage> requests,
    bool fullRefresh,
    int online,
    ICloudResponseGeneric<T> response
) : CloudRequestResult<T>(response), IGetChatMessagesResult
{
    public List<IChatMessage> TextMessages { get; } = texts;
    public List<IRequestChatMessage> RequestMessages { get; } = requests;
    public bool FullRefresh { get; } = fullRefresh;
    public int OnlineMembersCount { get; } = online;
}

public sealed class GetFriendsResult<T>(List<ITeamUser> friends, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IGetFriendsResult
{
    public List<ITeamUser> Friends { get; } = friends;
}

public sealed class GetLeaderboardUsersResult<T>(List<ITeamUser> users, ICloudResponseGeneric<T> response)
    : CloudRequestResult<T>(response),
        IGetLeaderboardUsersResult
{
    /// <summary>
    /// The players come in the order the builder gave them; no sorting is done here.
    /// </summary>
    public List<ITeamUser> Users { get; } = users;
}
