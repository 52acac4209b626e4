using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.DeviceSynchronization;

/// <summary>Registers the device again when the service has lost it, then synchronises as at a new session.</summary>
public sealed class DeviceReregistration(
    IPersistedStateHandler state,
    IDeviceRegistrator registrator,
    IDeviceCache cache,
    ICloudSynchronizer synchronizer,
    ICloudSynchronizableDataDistributor distributor
) : Reregistration(ReturnCode.InvalidDeviceInContext, "DeviceSynchronization", "device")
{
    protected override IEnumerator RegisterAgain(EnumeratorResult<bool> registered)
    {
        // Without the hash the registration is sent whatever the description, and sent again at the next start when
        // this one does not get through; the cached device stays until the new one replaces it.
        state.SetDeviceHash(null);
        yield return registrator.CreateOrUpdateDevice();
        registered.value = cache.HasValidDevice() && state.GetDeviceHash() is not null;
    }

    /// <summary>The events, the teams and the rest come back without a restart.</summary>
    protected override IEnumerator CatchUp()
    {
        // The pass that met the refusal may still be running; this one follows it.
        var ran = new EnumeratorResult<bool>();
        while (true)
        {
            yield return synchronizer.Synchronize(ran, isNewSession: true);
            if (ran.value)
                break;
            yield return null;
        }
        distributor.Deliver();
    }
}
