/*
 * Adds the level rating read to the request factory; the body lists the wanted levels, so one
 * request can cover several of them.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    LevelRatingGetRequest CreateLevelRatingGetRequest(LevelRatingGetParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));
}

/// <summary>Reads the players' emotion counts of levels.</summary>
public sealed class LevelRatingGetRequest(EndpointCall call)
    : EndpointRequest<LevelRatingGetResult>(call, "/game/v1/level-rating/get", AuthenticationMode.Device);
