/*
 * Keeps the registered device and the hash that goes with it in one stored object. Registration
 * code reads and writes both through IPersistedStateHandler, while the read-only IDeviceCache and
 * the reset of IDeviceState are answered from the same state.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.DeviceSynchronization;

/// <summary>The stored device with the hash of the description it was registered with.</summary>
public sealed class PersistedState
{
    [JsonSerializable("cloudDevice")]
    public CloudDevice? CloudDevice { get; set; }

    [JsonSerializable("deviceHash")]
    public string? DeviceHash { get; set; }
}

/// <summary>Reads and writes the stored device registration.</summary>
public interface IPersistedStateHandler
{
    void SetCachedDevice(CloudDevice? cloudDevice);

    CloudDevice? GetCachedDevice();

    void SetDeviceHash(string? hash);

    string? GetDeviceHash();
}

/// <inheritdoc cref="IPersistedStateHandler"/>
public sealed class PersistedStateHandler(ILocalStorageObject<PersistedState> storage)
    : PersistedStateHandlerBase<PersistedState>(storage),
        IPersistedStateHandler,
        IDeviceCache,
        IDeviceState
{
    public void SetCachedDevice(CloudDevice? cloudDevice) => Change(state => state.CloudDevice = cloudDevice);

    public CloudDevice? GetCachedDevice() => State.CloudDevice;

    public void SetDeviceHash(string? hash) => Change(state => state.DeviceHash = hash);

    public string? GetDeviceHash() => State.DeviceHash;

    /// <summary>
    /// Valid means only that a device is stored; the hash plays no part in the answer.
    /// </summary>
    public bool HasValidDevice() => State.CloudDevice is not null;

    public CloudDevice? GetDevice() => State.CloudDevice;

    /// <summary>
    /// Clears the hash as well as the device, so that no old hash is left to match the description
    /// of a later registration.
    /// </summary>
    public void ResetDevice()
    {
        SetCachedDevice(null);
        SetDeviceHash(null);
    }
}
