/*
 * Adds the profile and inbox operations to the request factory. All five requests are signed in
 * Device mode, so a player without a cloud user is not ruled out by the mode. Create, read and
 * update answer with the same ProfileResult, while the inbox has its own records.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    /// <summary>
    /// Takes the same body type as the update, so only the chosen factory method decides which path
    /// the data goes to.
    /// </summary>
    CreateProfileRequest CreateCreateProfileRequest(CreateOrUpdateProfileParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// The body is empty, since the call names no profile.
    /// </summary>
    GetProfileRequest CreateGetProfileRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    UpdateProfileRequest CreateUpdateProfileRequest(CreateOrUpdateProfileParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    GetProfileInboxRequest CreateGetProfileInboxRequest(NullParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// InboxItemId in the body selects the item. The reply is a NullResult with no inbox in it, so
    /// a caller that wants the remaining items has to send a new GetProfileInboxRequest.
    /// </summary>
    UseProfileInboxItemRequest CreateUseProfileInboxItemRequest(
        InboxUseItemParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Creates the player's profile.</summary>
public sealed class CreateProfileRequest(EndpointCall call)
    : EndpointRequest<ProfileResult>(call, "/profile/v1/create", AuthenticationMode.Device);

/// <summary>Reads the player's profile.</summary>
public sealed class GetProfileRequest(EndpointCall call)
    : EndpointRequest<ProfileResult>(call, "/profile/v1/get", AuthenticationMode.Device);

/// <summary>Updates the player's profile.</summary>
public sealed class UpdateProfileRequest(EndpointCall call)
    : EndpointRequest<ProfileResult>(call, "/profile/v1/update", AuthenticationMode.Device);

/// <summary>Reads the profile inbox.</summary>
public sealed class GetProfileInboxRequest(EndpointCall call)
    : EndpointRequest<InboxGetResult>(call, "/profile/v1/inbox/get", AuthenticationMode.Device);

/// <summary>Consumes one profile inbox item.</summary>
public sealed class UseProfileInboxItemRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/profile/v1/inbox/useItem", AuthenticationMode.Device);
