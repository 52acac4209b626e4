/*
 * Adds the two device operations to the request factory. Registration has its own authentication
 * mode, DeviceRegistration, whereas the backup is sent in the ordinary Device mode.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    /// <summary>
    /// The outer new makes the request and the inner one its EndpointCall. Being a default
    /// interface method, it can be called only through IRequestFactory, not through a
    /// RequestFactory variable.
    /// </summary>
    CreateOrUpdateDeviceRequest CreateCreateOrUpdateDeviceRequest(
        CreateOrUpdateDeviceParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    BackupSaveRequest CreateBackupSaveRequest(BackupSaveParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));
}

/// <summary>Registers the device or updates its registration.</summary>
public sealed class CreateOrUpdateDeviceRequest(EndpointCall call)
    : EndpointRequest<CreateOrUpdateDeviceResult>(
        call,
        "/devices/v1/create-or-update",
        AuthenticationMode.DeviceRegistration
    );

/// <summary>Stores a settings backup text for the device.</summary>
public sealed class BackupSaveRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/devices/v1/backup/save", AuthenticationMode.Device);
