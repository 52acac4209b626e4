namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    AbTestsGetRequest CreateAbTestsGetRequest(AbTestsGetParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    AbTestsInfoRequest CreateAbTestsInfoRequest(AbTestsGetInfoParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));
}

/// <summary>Reads the A/B tests that apply to the device.</summary>
public sealed class AbTestsGetRequest(EndpointCall call)
    : EndpointRequest<AbTestsGetResult>(call, "/game/v1/ab-tests/get", AuthenticationMode.Device);

/// <summary>Reads chosen fields of A/B tests by id.</summary>
public sealed class AbTestsInfoRequest(EndpointCall call)
    : EndpointRequest<AbTestsGetResult>(call, "/game/v1/ab-tests/info", AuthenticationMode.Device);
