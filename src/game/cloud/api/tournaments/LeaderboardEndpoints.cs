/*
 * Builds the two requests that read and submit scores on a numbered leaderboard, both sent under
 * user authentication.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    LeaderboardsGetRequest CreateLeaderboardsGetRequest(LeaderboardsGetParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// The body nests the score in an object of the same key: 500 points on leaderboard 2 is
    /// {"score": {"score": 500, "leaderboard": 2}}.
    /// </summary>
    LeaderboardsSubmitRequest CreateLeaderboardsSubmitRequest(
        LeaderboardSubmitParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Reads leaderboard scores.</summary>
public sealed class LeaderboardsGetRequest(EndpointCall call)
    : EndpointRequest<LeaderboardsGetResult>(call, "/game/v1/leaderboards/get", AuthenticationMode.User);

/// <summary>Submits a leaderboard score.</summary>
public sealed class LeaderboardsSubmitRequest(EndpointCall call)
    : EndpointRequest<LeaderboardSubmitResult>(call, "/game/v1/leaderboards/submit", AuthenticationMode.User);
