/*
 * Builds the calls for tournaments between profiles: join, submit, read the standing, present the
 * result and look up a past unclaimed one. Four of the bodies name the tournament by featureId,
 * while the past lookup goes by kind. Device authentication and the paths are fixed in the request
 * classes, so the factory methods only pass on the body and priority with the Runner.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    /// <summary>
    /// The reply is the same type that the status request returns, so the entry and competitors can
    /// be read from it without a second call.
    /// </summary>
    GenericTournamentProfileJoinRequest CreateGenericTournamentProfileJoinRequest(
        GenericTournamentJoinParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// The reply is a NullResult, so seeing the standing after a submit takes a status request with
    /// the same featureId.
    /// </summary>
    GenericTournamentProfileSubmitRequest CreateGenericTournamentProfileSubmitRequest(
        GenericTournamentSubmitParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    GenericTournamentProfileStatusRequest CreateGenericTournamentProfileStatusRequest(
        GenericTournamentIdParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Takes the same body type as the status request; its reply adds PresentResult but has no
    /// FeatureId or EndAt, so the caller must keep the id it sent.
    /// </summary>
    GenericTournamentProfilePresentRequest CreateGenericTournamentProfilePresentRequest(
        GenericTournamentIdParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// The reply's FeatureId identifies the tournament found, in the form that the present body
    /// takes.
    /// </summary>
    GenericTournamentProfileGetPastUnclaimedRequest CreateGenericTournamentProfileGetPastUnclaimedRequest(
        GenericTournamentGetPastUnclaimedParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Joins a tournament instance (profile based).</summary>
public sealed class GenericTournamentProfileJoinRequest(EndpointCall call)
    : EndpointRequest<GenericTournamentProfileStatusResult>(
        call,
        "/game/v3/generic-tournament/join",
        AuthenticationMode.Device
    );

/// <summary>Submits a score (profile based).</summary>
public sealed class GenericTournamentProfileSubmitRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/game/v3/generic-tournament/submit", AuthenticationMode.Device);

/// <summary>Reads the entry and competitors (profile based).</summary>
public sealed class GenericTournamentProfileStatusRequest(EndpointCall call)
    : EndpointRequest<GenericTournamentProfileStatusResult>(
        call,
        "/game/v3/generic-tournament/status",
        AuthenticationMode.Device
    );

/// <summary>Presents the final result (profile based).</summary>
public sealed class GenericTournamentProfilePresentRequest(EndpointCall call)
    : EndpointRequest<GenericTournamentProfilePresentResult>(
        call,
        "/game/v3/generic-tournament/present",
        AuthenticationMode.Device
    );

/// <summary>Reads a past unclaimed result of a kind (profile based).</summary>
public sealed class GenericTournamentProfileGetPastUnclaimedRequest(EndpointCall call)
    : EndpointRequest<GenericTournamentProfileStatusResult>(
        call,
        "/game/v3/generic-tournament/get-past-unclaimed",
        AuthenticationMode.Device
    );
