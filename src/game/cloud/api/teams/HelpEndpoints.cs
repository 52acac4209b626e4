/*
 * Builds the calls by which teammates ask for and give lives and boosters. A request call returns
 * the id of the new request, and a teammate's send call passes such an id back. Boosters have a
 * further claim call here, while lives have none.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    /// <summary>
    /// The new id arrives nested, as LivesRequest.Id, and both steps are nullable.
    /// </summary>
    RequestLivesInTeamRequest CreateRequestLivesInTeamRequest(
        RequestLivesInTeamParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// The body names only the request, by the Id of a LivesRequestDTO as listed in the chat reply,
    /// and no amount.
    /// </summary>
    SendLifeInTeamRequest CreateSendLifeInTeamRequest(SendLifeInTeamParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    RequestBoostersInTeamRequest CreateRequestBoostersInTeamRequest(
        RequestBoostersInTeamParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Takes the id from a BoostersRequestDTO; a life request's id belongs to the other send call,
    /// though both are plain strings.
    /// </summary>
    SendBoosterInTeamRequest CreateSendBoosterInTeamRequest(
        SendBoosterInTeamParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Keep the same ClaimId when asking again, so that the service answers alike.
    /// </summary>
    ClaimBoostersInTeamRequest CreateClaimBoostersInTeamRequest(
        ClaimBoostersInTeamParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Asks teammates for lives.</summary>
public sealed class RequestLivesInTeamRequest(EndpointCall call)
    : EndpointRequest<RequestLivesInTeamResult>(call, "/team/v1/lives/request", AuthenticationMode.Device);

/// <summary>Sends a life to a teammate's request.</summary>
public sealed class SendLifeInTeamRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/lives/send", AuthenticationMode.Device);

/// <summary>Asks teammates for boosters.</summary>
public sealed class RequestBoostersInTeamRequest(EndpointCall call)
    : EndpointRequest<RequestBoostersInTeamResult>(call, "/team/v1/helps/request", AuthenticationMode.Device);

/// <summary>Sends a booster to a teammate's request.</summary>
public sealed class SendBoosterInTeamRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/helps/send", AuthenticationMode.Device);

/// <summary>Claims the boosters received.</summary>
public sealed class ClaimBoostersInTeamRequest(EndpointCall call)
    : EndpointRequest<ClaimBoostersInTeamResult>(call, "/team/v1/helps/claim", AuthenticationMode.Device);
