/*
 * Builds the level dash calls: join, read the standing, submit a completed level and read the
 * reward status. They share the reply type LevelDashResult, so one reader can handle them, and
 * their bodies all carry the featureId that names the dash.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    /// <summary>
    /// The join body derives from the status body and adds the level to its featureId.
    /// </summary>
    LevelDashJoinRequest CreateLevelDashJoinRequest(LevelDashJoinParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    LevelDashStatusRequest CreateLevelDashStatusRequest(LevelDashStatusParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    LevelDashSubmitScoreRequest CreateLevelDashSubmitScoreRequest(
        LevelDashSubmitParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Takes the same body type as the status request, so only the path tells them apart. An unset
    /// RewardStatus is 0, which is TournamentActive and not Default (-100).
    /// </summary>
    LevelDashRewardStatusRequest CreateLevelDashRewardStatusRequest(
        LevelDashStatusParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Joins a level dash.</summary>
public sealed class LevelDashJoinRequest(EndpointCall call)
    : EndpointRequest<LevelDashResult>(call, "/game/v1/level-dash/join", AuthenticationMode.Device);

/// <summary>Reads the level dash standing.</summary>
public sealed class LevelDashStatusRequest(EndpointCall call)
    : EndpointRequest<LevelDashResult>(call, "/game/v1/level-dash/status", AuthenticationMode.Device);

/// <summary>Submits a completed level.</summary>
public sealed class LevelDashSubmitScoreRequest(EndpointCall call)
    : EndpointRequest<LevelDashResult>(call, "/game/v1/level-dash/submit-score", AuthenticationMode.Device);

/// <summary>Reads the level dash reward status.</summary>
public sealed class LevelDashRewardStatusRequest(EndpointCall call)
    : EndpointRequest<LevelDashResult>(call, "/game/v1/level-dash/reward-status", AuthenticationMode.Device);
