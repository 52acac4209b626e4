/*
 * Sends the device's description to the service when no device is cached or the description's hash
 * differs from the stored one. Synchronize makes the request and hands back the reply with its
 * hash; OnNewData then stores both. A synchronisation pass can drive these two steps, while
 * CreateOrUpdateDevice runs them back to back.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.DeviceSynchronization;

/// <summary>Registers the device outside a synchronisation pass.</summary>
public interface IDeviceRegistrator
{
    IEnumerator CreateOrUpdateDevice();
}

/// <summary>Tells the game service about this installation, at first and whenever its description changes.</summary>
public sealed class DeviceRegistrator(
    IRequestFactory requestFactory,
    IPersistedStateHandler state,
    IDeviceInfoBuilder infoBuilder,
    IDeviceInfoHashBuilder hashBuilder
) : CloudSynchronizable<DeviceRegistrator.SynchronizationResult>, IDeviceRegistrator
{
    public override AuthenticationMode GetAuthenticationMode() => AuthenticationMode.None;

    /// <summary>
    /// Reports no outcome: DeviceReregistration reads the cache and the hash afterwards to learn
    /// whether it worked.
    /// </summary>
    public IEnumerator CreateOrUpdateDevice()
    {
        var result = new EnumeratorResult<SynchronizationResult>();
        yield return Synchronize(result);
        if (result.value is { } registered)
            OnNewData(registered);
    }

    /// <summary>
    /// The result stays unset both when nothing needs sending and when the request brings no reply.
    /// </summary>
    public override IEnumerator Synchronize(EnumeratorResult<SynchronizationResult> result)
    {
        var description = infoBuilder.BuildDeviceInfo();
        // Taken before the request, so it belongs to the description that was sent even if the
        // device changes meanwhile.
        var hash = hashBuilder.BuildHash(description);
        if (!ShouldRunCreateOrUpdateDeviceRequest(hash))
            yield break;

        var request = requestFactory.CreateCreateOrUpdateDeviceRequest(
            new() { Device = description },
            RequestPriority.Default
        );
        yield return request.Execute();
        if (request.Result is { } reply)
            result.value = new(reply, hash);
    }

    /// <summary>
    /// A reply without a device leaves the stored device and hash as they were, so the next pass
    /// compares against the old hash.
    /// </summary>
    public override void OnNewData(SynchronizationResult data)
    {
        if (data.DeviceData.Device is not { } device)
            return;
        state.SetCachedDevice(
            new()
            {
                CloudId = device.Id,
                CountryCode = device.CountryCode,
                PushEnabled = device.PushEnabled,
            }
        );
        state.SetDeviceHash(data.DeviceHash);
    }

    /// <summary>
    /// A hash cleared to null never equals a built one, which is how DeviceReregistration forces a
    /// request.
    /// </summary>
    private bool ShouldRunCreateOrUpdateDeviceRequest(string hash) =>
        state.GetCachedDevice() is null || state.GetDeviceHash() != hash;

    /// <summary>The service's answer, with the hash of the description that it answers.</summary>
    public sealed record SynchronizationResult(CreateOrUpdateDeviceResult DeviceData, string DeviceHash);
}
