/*
 * Wires the device registration together around one persisted state. That single object is the
 * registrator's store, the cache read by the description and the authentication providers, and the
 * cache and state offered to other modules, so a newly registered device is visible to all of them
 * at once. Build also hooks the parts into the cloud modules: the registrator into the
 * synchronisation pass, the re-registration into the service's responses, and the providers into
 * authentication and targeting.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.PushNotifications;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.DeviceSynchronization;

/// <summary>What the device registration offers to other modules.</summary>
public sealed record DeviceSynchronizationSystem(
    IDeviceCache DeviceCache,
    IDeviceRegistrator DeviceRegistrator,
    IDeviceState DeviceState
) : ISystem;

/// <summary>Builds the device registration and the two authentication modes that rest on it.</summary>
public sealed class DeviceSynchronizationSystemBuilder(
    IRequestFactory requestFactory,
    IPushNotification pushNotification,
    IAuthenticationProviderRepository authentication,
    ICloudSynchronizer cloudSynchronizer,
    ITargetingParametersHandler targeting,
    ISystemInfo systemInfo,
    ICloudResponseEvents responses,
    ICloudSynchronizableDataDistributor distributor
) : SystemBuilder<DeviceSynchronizationSystem>
{
    private const string STORAGE_DOMAIN = "DeviceSynchronization";

    public override DeviceSynchronizationSystem Build()
    {
        var state = new PersistedStateHandler(
            LocalStorageJSONObject.Signed<PersistedState>(STORAGE_DOMAIN, "CloudDeviceStorage")
        );
        var info = new DeviceInfoBuilder(state, pushNotification, systemInfo);
        var registrator = new DeviceRegistrator(requestFactory, state, info, new DeviceInfoHashBuilder());
        cloudSynchronizer.RegisterCloudSynchronizable(registrator, 0);
        // No variable keeps this object; its subscription to the responses does.
        new DeviceReregistration(state, registrator, state, cloudSynchronizer, distributor).Watch(responses);
        // Available only while a valid device is cached, whereas the registration provider below
        // is available from the start.
        authentication.Register(new DeviceAuthenticationProvider(state, info));
        authentication.Register(new DeviceRegistrationAuthenticationProvider(info));
        targeting.RegisterTargetingParametersProvider(new DeviceTargetingParametersProvider(state));
        return new(state, registrator, state);
    }
}
