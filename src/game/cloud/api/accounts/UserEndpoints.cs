namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    CreateOrUpdateUserRequest CreateCreateOrUpdateUserRequest(
        CreateOrUpdateUserParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    LogoutFromDeviceUserRequest CreateLogoutFromDeviceUserRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    LogoutFromCurrentDeviceRequest CreateLogoutFromCurrentDeviceRequest(
        NullParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    UserDeleteRequest CreateUserDeleteRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));
}

/// <summary>Registers or updates the user of a connected account and obtains its secret.</summary>
public sealed class CreateOrUpdateUserRequest(EndpointCall call)
    : EndpointRequest<CreateOrUpdateUserResult>(call, "/users/v4/create-or-update", AuthenticationMode.Device);

/// <summary>Logs the user out from the device.</summary>
public sealed class LogoutFromDeviceUserRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/users/v1/logout-from-device", AuthenticationMode.User);

/// <summary>Logs the user out of the current device.</summary>
public sealed class LogoutFromCurrentDeviceRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/users/v1/logout-from-current-device", AuthenticationMode.User);

/// <summary>Deletes the user.</summary>
public sealed class UserDeleteRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/users/v1/delete", AuthenticationMode.User);
