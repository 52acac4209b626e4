/*
 * Collects the fields that a device registration sends and condenses them into a hash.
 * DeviceRegistrator compares that hash with the stored one to decide whether a request is needed,
 * so a field left out of the hash can change without being sent.
 */
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.PushNotifications;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.DeviceSynchronization;

/// <summary>Describes the device as it is now.</summary>
public interface IDeviceInfoBuilder
{
    /// <summary>
    /// Push counts as enabled until a device is cached; from then on the cached answer of the
    /// service is repeated.
    /// </summary>
    LocalDeviceInfoDTO BuildDeviceInfo();

    string GetDeviceUid();
}

/// <summary>Tells two device descriptions apart.</summary>
public interface IDeviceInfoHashBuilder
{
    string BuildHash(LocalDeviceInfoDTO description);
}

/// <inheritdoc/>
public sealed class DeviceInfoBuilder(IDeviceCache cache, IPushNotification push, ISystemInfo systemInfo)
    : IDeviceInfoBuilder
{
    public LocalDeviceInfoDTO BuildDeviceInfo() =>
        new()
        {
            Uid = GetDeviceUid(),
            Type = systemInfo.GetDeviceType(),
            Store = systemInfo.GetStore(),
            SystemLanguage = SystemLocale.Language.ToString(),
            PushEnabled = cache.GetDevice()?.PushEnabled ?? true,
            GameThriveId = push.GetPlayerId(),
        };

    /// <summary>
    /// Also the secret part with which both device authentication providers sign.
    /// </summary>
    public string GetDeviceUid() => systemInfo.GetDeviceId();
}

/// <inheritdoc/>
public sealed class DeviceInfoHashBuilder : IDeviceInfoHashBuilder
{
    /// <summary>Raising it makes every device register again.</summary>
    private const string VERSION = "1";

    /// <summary>
    /// Null parts count as empty. The order is part of the result: moving a part changes the hash
    /// and makes devices register again, just as a new VERSION does.
    /// </summary>
    public string BuildHash(LocalDeviceInfoDTO description) =>
        RegistrationHash.Of(
            description.Uid,
            description.Type,
            description.Store,
            description.SystemLanguage,
            description.PushEnabled.ToString(),
            description.GameThriveId,
            VERSION
        );
}
