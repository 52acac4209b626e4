/*
 * Builds the three steps of tiered help between teammates: a player asks with a list of tiers, a
 * teammate sends help against that request's id, and a claim returns the tiers with the count of
 * helps received. The request classes fix the path and device authentication, and asking and
 * sending share one reply type.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    RequestTierBoostersInTeamRequest CreateRequestTierBoostersInTeamRequest(
        RequestTierBoostersInTeamParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    SendTierBoosterInTeamRequest CreateSendTierBoosterInTeamRequest(
        SendTierBoosterInTeamParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Compare ReceivedHelps with the tiers' Helps: with tiers at 2 and 5 helps, 3 received reach
    /// only the first.
    /// </summary>
    ClaimTierBoostersInTeamRequest CreateClaimTierBoostersInTeamRequest(
        ClaimBoostersInTeamParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Asks teammates for boosters in tiers.</summary>
public sealed class RequestTierBoostersInTeamRequest(EndpointCall call)
    : EndpointRequest<RequestBoostersInTeamResult>(call, "/team/v2/helps/request", AuthenticationMode.Device);

/// <summary>Sends help to a teammate's tiered request.</summary>
public sealed class SendTierBoosterInTeamRequest(EndpointCall call)
    : EndpointRequest<RequestBoostersInTeamResult>(call, "/team/v2/helps/send", AuthenticationMode.Device);

/// <summary>Claims the help received on a tiered request.</summary>
public sealed class ClaimTierBoostersInTeamRequest(EndpointCall call)
    : EndpointRequest<ClaimTierBoostersInTeamResult>(call, "/team/v2/helps/claim", AuthenticationMode.Device);
