/*
 * Builds the calls for having a teammate beat a level: a request is created, helpers report
 * attempts against its id, and the asker reads it back and claims it once a teammate has passed.
 * The id in LevelHelpRequestDTO links these steps, and the claim depends on a passed attempt
 * having been reported first.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    /// <summary>
    /// The doubled "Create" is the factory prefix followed by the class name
    /// CreateLevelHelpRequestRequest.
    /// </summary>
    CreateLevelHelpRequestRequest CreateCreateLevelHelpRequestRequest(
        CreateLevelHelpRequestParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    UpdateLevelHelpRequestAttemptRequest CreateUpdateLevelHelpRequestAttemptRequest(
        UpdateLevelHelpRequestParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// NullParameters carries no profile id, so this can't be used to look up a teammate's request.
    /// </summary>
    GetLevelHelpRequestByProfileRequest CreateGetLevelHelpRequestByProfileRequest(
        NullParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Unlike the booster claim, this body has no claim id, only the request's own id.
    /// </summary>
    ClaimLevelHelpRewardRequest CreateClaimLevelHelpRewardRequest(
        ClaimLevelHelpParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Asks teammates to beat a level.</summary>
public sealed class CreateLevelHelpRequestRequest(EndpointCall call)
    : EndpointRequest<CreateLevelHelpRequestResult>(call, "/team/v1/level-help/request", AuthenticationMode.Device);

/// <summary>Reports a helper's attempt at a teammate's level.</summary>
public sealed class UpdateLevelHelpRequestAttemptRequest(EndpointCall call)
    : EndpointRequest<UpdateLevelHelpRequestResult>(
        call,
        "/team/v1/level-help/attempt-update",
        AuthenticationMode.Device
    );

/// <summary>Reads the player's active level help request.</summary>
public sealed class GetLevelHelpRequestByProfileRequest(EndpointCall call)
    : EndpointRequest<GetLevelHelpRequestByProfileResult>(
        call,
        "/team/v1/level-help/get-by-profile",
        AuthenticationMode.Device
    );

/// <summary>Claims a level help request that a teammate passed.</summary>
public sealed class ClaimLevelHelpRewardRequest(EndpointCall call)
    : EndpointRequest<ClaimLevelHelpResult>(call, "/team/v1/level-help/claim", AuthenticationMode.Device);
