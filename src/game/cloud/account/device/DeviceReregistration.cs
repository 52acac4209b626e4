using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.DeviceSynchronization;

/// <summary>
/// Registers the device again when the service answers that it does not know it, as after its data was reset or when
/// the profile moved to another machine, and then synchronises as at a new session, so that the live world comes back
/// without a restart. Only what the service keeps is made anew; the player's progress stays on the device and goes up
/// with the next upload.
/// </summary>
public sealed class DeviceReregistration(
    IPersistedStateHandler state,
    IDeviceRegistrator registrator,
    IDeviceCache cache,
    ICloudSynchronizer synchronizer,
    ICloudSynchronizableDataDistributor distributor
)
{
    private const string LogCategory = "DeviceSynchronization";

    private Stage stage;

    public void Watch(ICloudResponseEvents responses) => responses.DeviceNotRegistered += OnDeviceNotRegistered;

    private void OnDeviceNotRegistered(string endpoint)
    {
        switch (stage)
        {
            case Stage.Registered:
                // Once a session: a service that refuses the device it has just registered would only refuse it again.
                Log.Error(
                    LogCategory,
                    () => $"The service still does not know this device after it registered again ({endpoint})"
                );
                stage = Stage.GaveUp;
                break;
            case Stage.Known:
                Log.Warning(
                    LogCategory,
                    () => $"The service no longer knows this device ({endpoint}); registering it again"
                );
                stage = Stage.Registering;
                new Fiber().Start(RegisterAgain());
                break;
        }
    }

    private IEnumerator RegisterAgain()
    {
        // Without the hash the registration is sent whatever the description, and sent again at the next start
        // when this one does not get through; the cached device stays until the new one replaces it.
        state.SetDeviceHash(null);
        yield return registrator.CreateOrUpdateDevice();
        if (!cache.HasValidDevice() || state.GetDeviceHash() is null)
        {
            Log.Warning(LogCategory, () => "Registering the device again failed; the next start tries again");
            stage = Stage.GaveUp;
            yield break;
        }
        stage = Stage.Registered;
        Log.Info(LogCategory, () => "The device is registered again");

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

    private enum Stage
    {
        Known,
        Registering,
        Registered,
        GaveUp,
    }
}
