namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    GenericTournamentJoinRequest CreateGenericTournamentJoinRequest(
        GenericTournamentJoinParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    GenericTournamentSubmitRequest CreateGenericTournamentSubmitRequest(
        GenericTournamentSubmitParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    GenericTournamentStatusRequest CreateGenericTournamentStatusRequest(
        GenericTournamentIdParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    GenericTournamentPresentRequest CreateGenericTournamentPresentRequest(
        GenericTournamentIdParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    GenericTournamentPresentV2Request CreateGenericTournamentPresentV2Request(
        GenericTournamentIdParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    GenericTournamentGetPastUnclaimedRequest CreateGenericTournamentGetPastUnclaimedRequest(
        GenericTournamentGetPastUnclaimedParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Joins a tournament instance (device and user based).</summary>
public sealed class GenericTournamentJoinRequest(EndpointCall call)
    : EndpointRequest<GenericTournamentStatusResult>(
        call,
        "/game/v1/generic-tournament/join",
        AuthenticationMode.Device
    );

/// <summary>Submits a score (device and user based).</summary>
public sealed class GenericTournamentSubmitRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/game/v1/generic-tournament/submit", AuthenticationMode.Device);

/// <summary>Reads the entry and competitors (device and user based).</summary>
public sealed class GenericTournamentStatusRequest(EndpointCall call)
    : EndpointRequest<GenericTournamentStatusResult>(
        call,
        "/game/v1/generic-tournament/status",
        AuthenticationMode.Device
    );

/// <summary>Presents the final result (device and user based).</summary>
public sealed class GenericTournamentPresentRequest(EndpointCall call)
    : EndpointRequest<GenericTournamentPresentResult>(
        call,
        "/game/v1/generic-tournament/present",
        AuthenticationMode.Device
    );

/// <summary>Presents the final result, second version.</summary>
public sealed class GenericTournamentPresentV2Request(EndpointCall call)
    : EndpointRequest<GenericTournamentPresentResult>(
        call,
        "/game/v2/generic-tournament/present",
        AuthenticationMode.Device
    );

/// <summary>Reads a past unclaimed result of a kind (device and user based).</summary>
public sealed class GenericTournamentGetPastUnclaimedRequest(EndpointCall call)
    : EndpointRequest<GenericTournamentStatusResult>(
        call,
        "/game/v1/generic-tournament/get-past-unclaimed",
        AuthenticationMode.Device
    );
