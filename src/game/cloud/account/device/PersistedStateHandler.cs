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
    : IPersistedStateHandler,
        IDeviceCache,
        IDeviceState
{
    private readonly PersistedState state = storage.Load();

    public void SetCachedDevice(CloudDevice? cloudDevice)
    {
        state.CloudDevice = cloudDevice;
        storage.Save(state);
    }

    public CloudDevice? GetCachedDevice() => state.CloudDevice;

    public void SetDeviceHash(string? hash)
    {
        state.DeviceHash = hash;
        storage.Save(state);
    }

    public string? GetDeviceHash() => state.DeviceHash;

    public bool HasValidDevice() => state.CloudDevice is not null;

    public CloudDevice? GetDevice() => state.CloudDevice;

    public void ResetDevice()
    {
        SetCachedDevice(null);
        SetDeviceHash(null);
    }
}
