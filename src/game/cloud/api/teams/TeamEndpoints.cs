/*
 * Gives the request factory the calls that create, read, change and search teams, list friends in
 * teams and read two leaderboards. A factory method joins its typed body and priority with the
 * factory's Runner in an EndpointCall, then hands that to a request class, which fixes the path,
 * the reply type and device authentication. Both `new` expressions take their type from context:
 * the outer from the return type, the inner from the request's constructor parameter.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    /// <summary>
    /// The reply's team holds only an id, so reading the stored settings back takes a
    /// GetTeamRequest with that id.
    /// </summary>
    CreateTeamRequest CreateCreateTeamRequest(CreateTeamParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// A field absent from the reply leaves its C# default in TeamDTO, such as 0 for Score or open
    /// for Type, so go by what Fields listed.
    /// </summary>
    GetTeamRequest CreateGetTeamRequest(GetTeamParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// The body names no team id and the reply is a NullResult, so the changed team has to be read
    /// separately.
    /// </summary>
    UpdateTeamRequest CreateUpdateTeamRequest(UpdateTeamParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    SearchTeamRequest CreateSearchTeamRequest(SearchTeamParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    GetFriendsInTeamsRequest CreateGetFriendsInTeamsRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    GetTeamLeaderboardRequest CreateGetTeamLeaderboardRequest(
        GetTeamLeaderboardParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    GetTeamUserLeaderboardRequest CreateGetTeamUserLeaderboardRequest(
        GetTeamUserLeaderboardParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Creates a team.</summary>
public sealed class CreateTeamRequest(EndpointCall call)
    : EndpointRequest<CreateTeamResult>(call, "/team/v1/create", AuthenticationMode.Device);

/// <summary>Reads a team, whole or only the listed fields.</summary>
public sealed class GetTeamRequest(EndpointCall call)
    : EndpointRequest<GetTeamResult>(call, "/team/v1/get", AuthenticationMode.Device);

/// <summary>Changes the team's settings.</summary>
public sealed class UpdateTeamRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/update", AuthenticationMode.Device);

/// <summary>Searches teams by filters.</summary>
public sealed class SearchTeamRequest(EndpointCall call)
    : EndpointRequest<SearchTeamResult>(call, "/team/v1/search", AuthenticationMode.Device);

/// <summary>Reads the player's friends with their teams.</summary>
public sealed class GetFriendsInTeamsRequest(EndpointCall call)
    : EndpointRequest<GetFriendsInTeamsResult>(call, "/team/v1/get-friends", AuthenticationMode.Device);

/// <summary>Reads the team leaderboard.</summary>
public sealed class GetTeamLeaderboardRequest(EndpointCall call)
    : EndpointRequest<GetTeamLeaderboardResult>(call, "/team/v1/leaderboard/get", AuthenticationMode.Device);

/// <summary>Reads the player leaderboard.</summary>
public sealed class GetTeamUserLeaderboardRequest(EndpointCall call)
    : EndpointRequest<GetTeamUserLeaderboardResult>(
        call,
        "/team/v1/profile-leaderboard/get",
        AuthenticationMode.Device
    );
