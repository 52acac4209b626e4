/*
 * Builds the calls of a periodic tournament, from reading the current one and joining to
 * submitting scores and presenting a result. The status call needs no input, and its reply carries
 * the periodId and tournamentId that the get, submit and present bodies take. All five use device
 * authentication, and their replies are a TournamentResult or a type derived from it.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    TournamentStatusRequest CreateTournamentStatusRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    TournamentGetRequest CreateTournamentGetRequest(TournamentReferenceParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// The body gives only a tournament type; the ids of the tournament joined come back in the
    /// reply.
    /// </summary>
    TournamentJoinRequest CreateTournamentJoinRequest(TournamentJoinParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    TournamentSubmitRequest CreateTournamentSubmitRequest(TournamentSubmitParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// Shares its body type with the get request, but the reply adds PresentResult to the entries,
    /// users and ids.
    /// </summary>
    TournamentPresentRequest CreateTournamentPresentRequest(
        TournamentReferenceParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Reads the current tournament.</summary>
public sealed class TournamentStatusRequest(EndpointCall call)
    : EndpointRequest<TournamentResult>(call, "/game/v1/tournament/status", AuthenticationMode.Device);

/// <summary>Reads a tournament period.</summary>
public sealed class TournamentGetRequest(EndpointCall call)
    : EndpointRequest<TournamentResult>(call, "/game/v1/tournament/get", AuthenticationMode.Device);

/// <summary>Joins a tournament of a type.</summary>
public sealed class TournamentJoinRequest(EndpointCall call)
    : EndpointRequest<TournamentResult>(call, "/game/v1/tournament/join", AuthenticationMode.Device);

/// <summary>Submits a tournament score.</summary>
public sealed class TournamentSubmitRequest(EndpointCall call)
    : EndpointRequest<TournamentResult>(call, "/game/v1/tournament/submit", AuthenticationMode.Device);

/// <summary>Presents a tournament period's result.</summary>
public sealed class TournamentPresentRequest(EndpointCall call)
    : EndpointRequest<TournamentPresentResult>(call, "/game/v1/tournament/present", AuthenticationMode.Device);
