namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    UserSettingsGetRequest CreateUserSettingsGetRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    UserSettingsCreateRequest CreateUserSettingsCreateRequest(UserSettingsParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    UserSettingsPathRequest CreateUserSettingsPathRequest(UserSettingsPatchParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    UserSettingsUpdateRequest CreateUserSettingsUpdateRequest(UserSettingsParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    UserSettingsDeleteRequest CreateUserSettingsDeleteRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    UserSettingsGetOtherRequest CreateUserSettingsGetOtherRequest(
        UserSettingsGetOtherParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    GetFriendsDataRequest CreateGetFriendsDataRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));
}

/// <summary>Reads the cloud copy of the user settings.</summary>
public sealed class UserSettingsGetRequest(EndpointCall call)
    : EndpointRequest<UserSettingsResult>(call, "/game/v1/user-settings/get", AuthenticationMode.User);

/// <summary>Creates the cloud copy of the user settings.</summary>
public sealed class UserSettingsCreateRequest(EndpointCall call)
    : EndpointRequest<UserSettingsResult>(call, "/game/v1/user-settings/create", AuthenticationMode.User);

/// <summary>Applies set and unset paths to the cloud copy.</summary>
public sealed class UserSettingsPathRequest(EndpointCall call)
    : EndpointRequest<UserSettingsResult>(call, "/game/v2/user-settings/patch", AuthenticationMode.User);

/// <summary>Replaces the cloud copy of the user settings.</summary>
public sealed class UserSettingsUpdateRequest(EndpointCall call)
    : EndpointRequest<UserSettingsResult>(call, "/game/v1/user-settings/update", AuthenticationMode.User);

/// <summary>Deletes the cloud copy of the user settings.</summary>
public sealed class UserSettingsDeleteRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/game/v1/user-settings/delete", AuthenticationMode.User);

/// <summary>Reads another user's settings.</summary>
public sealed class UserSettingsGetOtherRequest(EndpointCall call)
    : EndpointRequest<UserSettingsResult>(call, "/game/v1/user-settings/get-other", AuthenticationMode.Device);

/// <summary>Reads the friends' users and public settings.</summary>
public sealed class GetFriendsDataRequest(EndpointCall call)
    : EndpointRequest<GetFriendsDataResult>(call, "/game/v1/user-settings/get-friends", AuthenticationMode.User);
