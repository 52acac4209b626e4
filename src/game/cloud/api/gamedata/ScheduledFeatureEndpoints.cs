/*
 * Adds the scheduled feature read to the request factory; one reply sorts the features into four
 * lists, so no separate request per state is needed.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    ScheduledFeaturesGetRequest CreateScheduledFeaturesGetRequest(
        ScheduledFeaturesGetParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Reads the upcoming, available, unavailable and unsupported scheduled features.</summary>
public sealed class ScheduledFeaturesGetRequest(EndpointCall call)
    : EndpointRequest<ScheduledFeaturesGetResult>(call, "/game/v3/scheduled-features/get", AuthenticationMode.Device);
