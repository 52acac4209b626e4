using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.DeviceSynchronization;

/// <summary>Signs the one request that a device may make before it is registered.</summary>
public sealed class DeviceRegistrationAuthenticationProvider(IDeviceInfoBuilder info) : IAuthenticationProvider
{
    public AuthenticationMode GetAuthorizationMode() => AuthenticationMode.DeviceRegistration;

    public bool IsAvailable() => true;

    public string GetSecretPart() => info.GetDeviceUid();
}

/// <summary>Signs the requests of a registered device.</summary>
public sealed class DeviceAuthenticationProvider(IDeviceCache cache, IDeviceInfoBuilder info) : IAuthenticationProvider
{
    public AuthenticationMode GetAuthorizationMode() => AuthenticationMode.Device;

    public bool IsAvailable() => cache.HasValidDevice();

    public string GetSecretPart() => info.GetDeviceUid();
}

/// <summary>Lets the service choose content by the country it placed the device in.</summary>
public sealed class DeviceTargetingParametersProvider(IDeviceCache cache) : ITargetingParametersProvider
{
    public Hashtable GetAdditionalTargetingParameters() =>
        cache.GetDevice() is { } device ? new() { ["countryCode"] = device.CountryCode } : [];
}
