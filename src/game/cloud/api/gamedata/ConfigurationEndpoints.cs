/*
 * Adds the configuration read to the request factory, pairing its body with the v3 path and the
 * Device mode; nothing is sent until Execute.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    ConfigurationGetRequest CreateConfigurationGetRequest(ConfigurationGetParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));
}

/// <summary>Reads the configuration tables.</summary>
public sealed class ConfigurationGetRequest(EndpointCall call)
    : EndpointRequest<ConfigurationGetResult>(call, "/game/v3/configuration/get", AuthenticationMode.Device);
