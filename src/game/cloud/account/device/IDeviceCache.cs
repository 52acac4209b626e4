using CorvaneModules.UserAccounts;

namespace CorvaneModules.DeviceSynchronization;

/// <summary>The registered device, if there is one yet.</summary>
public interface IDeviceCache
{
    bool HasValidDevice();

    CloudDevice? GetDevice();
}

/// <summary>Forgets the registration, so that the next one starts afresh.</summary>
public interface IDeviceState
{
    void ResetDevice();
}
