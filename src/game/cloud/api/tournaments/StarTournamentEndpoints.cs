namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    StarTournamentJoinRequest CreateStarTournamentJoinRequest(
        StarTournamentJoinParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    StarTournamentStatusRequest CreateStarTournamentStatusRequest(
        StarTournamentStatusParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    StarTournamentSubmitScoreRequest CreateStarTournamentSubmitScoreRequest(
        StarTournamentSubmitParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    StarTournamentPresentRequest CreateStarTournamentPresentRequest(
        StarTournamentStatusParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Joins a star tournament.</summary>
public sealed class StarTournamentJoinRequest(EndpointCall call)
    : EndpointRequest<StarTournamentStatusResult>(call, "/game/v2/star-tournament/join", AuthenticationMode.Device);

/// <summary>Reads the star tournament standing.</summary>
public sealed class StarTournamentStatusRequest(EndpointCall call)
    : EndpointRequest<StarTournamentStatusResult>(call, "/game/v1/star-tournament/status", AuthenticationMode.Device);

/// <summary>Submits stars for a level.</summary>
public sealed class StarTournamentSubmitScoreRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/game/v2/star-tournament/submit-score", AuthenticationMode.Device);

/// <summary>Presents the star tournament result.</summary>
public sealed class StarTournamentPresentRequest(EndpointCall call)
    : EndpointRequest<StarTournamentPresentResult>(call, "/game/v1/star-tournament/present", AuthenticationMode.Device);
