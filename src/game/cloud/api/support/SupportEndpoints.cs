/*
 * Pairs every support-conversation operation with its route, reply type and device authentication,
 * and gives callers a typed way to build it. A factory method wraps the body and priority with the
 * shared Runner in a new EndpointCall, and the request class passes that call, its path and its
 * authentication mode to EndpointRequest. The request classes accept any EndpointCall, so only the
 * factory signatures tie a body type to a route. As default interface methods, these are reached
 * through IRequestFactory, not through an implementing class's own type.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    /// <summary>
    /// The outer new is typed by the return type and the inner one by its constructor's single
    /// EndpointCall parameter. NullParameters leaves no room for a filter or page.
    /// </summary>
    UserSupportConversationsGetAllRequest CreateUserSupportConversationsGetAllRequest(
        NullParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// The reply type derives from the get-all reply, so it has a nullable message list beside
    /// Unread; take the count from Unread, not from the list's length.
    /// </summary>
    UserSupportConversationCheckUnreadRequest CreateUserSupportConversationCheckUnreadRequest(
        NullParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// The text sits one level down, in body.Message.Body, and Message is nullable, so an unfilled
    /// body still compiles. The reply brings back ids, not the stored message.
    /// </summary>
    UserSupportConversationsSubmitRequest CreateUserSupportConversationsSubmitRequest(
        UserSupportConversationsSubmitParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// The body holds a Read flag and no id, so a single message can't be picked out.
    /// </summary>
    UserSupportConversationsSetConversationsReadRequest CreateUserSupportConversationsSetConversationsReadRequest(
        UserSupportConversationsSetConversationsReadParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Repeat a claim under the same body.ClaimId: the service then answers it alike, which a fresh
    /// id would forfeit.
    /// </summary>
    UserSupportConversationsClaimAttachmentsRequest CreateUserSupportConversationsClaimAttachmentsRequest(
        UserSupportConversationsClaimAttachmentsParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// The body names no message or gift, so ClaimedAttachments in the reply is what tells the
    /// caller which gifts were claimed.
    /// </summary>
    UserSupportConversationsClaimAllAttachmentsRequest CreateUserSupportConversationsClaimAllAttachmentsRequest(
        UserSupportConversationsClaimAllAttachmentsParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Shares its body type with the dismiss call, so the compiler can't catch a mix-up of the two;
    /// the path alone decides the outcome.
    /// </summary>
    UserSupportConversationsApplyBackupRequest CreateUserSupportConversationsApplyBackupRequest(
        UserSupportBackupParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    UserSupportConversationsDismissBackupRequest CreateUserSupportConversationsDismissBackupRequest(
        UserSupportBackupParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));

    /// <summary>
    /// Neither the image nor its name or type is passed here; the reply gives the post URL and form
    /// fields for a separate upload.
    /// </summary>
    UserSupportConversationsGeneratePartialUploadRequestRequest CreateUserSupportConversationsGeneratePartialUploadRequestRequest(
        NullParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Reads all support messages.</summary>
public sealed class UserSupportConversationsGetAllRequest(EndpointCall call)
    : EndpointRequest<UserSupportMessagesResult>(
        call,
        "/game/v1/user-support-conversations/get-all",
        AuthenticationMode.Device
    );

/// <summary>Counts unread support messages.</summary>
public sealed class UserSupportConversationCheckUnreadRequest(EndpointCall call)
    : EndpointRequest<UserSupportConversationCheckUnreadResult>(
        call,
        "/game/v1/user-support-conversations/check-unread",
        AuthenticationMode.Device
    );

/// <summary>Sends a message to support.</summary>
public sealed class UserSupportConversationsSubmitRequest(EndpointCall call)
    : EndpointRequest<UserSupportConversationsSubmitResult>(
        call,
        "/game/v1/user-support-conversations/submit",
        AuthenticationMode.Device
    );

/// <summary>Marks the conversation read.</summary>
public sealed class UserSupportConversationsSetConversationsReadRequest(EndpointCall call)
    : EndpointRequest<NullResult>(
        call,
        "/game/v1/user-support-conversations/set-conversation-read",
        AuthenticationMode.Device
    );

/// <summary>Claims chosen gift attachments of a message.</summary>
public sealed class UserSupportConversationsClaimAttachmentsRequest(EndpointCall call)
    : EndpointRequest<UserSupportConversationsClaimAttachmentsResult>(
        call,
        "/game/v1/user-support-conversations/claim-attachments",
        AuthenticationMode.Device
    );

/// <summary>Claims every unclaimed gift attachment.</summary>
public sealed class UserSupportConversationsClaimAllAttachmentsRequest(EndpointCall call)
    : EndpointRequest<UserSupportConversationsClaimAllAttachmentsResult>(
        call,
        "/game/v1/user-support-conversations/claim-all-attachments",
        AuthenticationMode.Device
    );

/// <summary>Accepts a game-state backup offered in a message.</summary>
public sealed class UserSupportConversationsApplyBackupRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/game/v1/user-support-conversations/apply-backup", AuthenticationMode.Device);

/// <summary>Declines a game-state backup offered in a message.</summary>
public sealed class UserSupportConversationsDismissBackupRequest(EndpointCall call)
    : EndpointRequest<NullResult>(
        call,
        "/game/v1/user-support-conversations/dismiss-backup",
        AuthenticationMode.Device
    );

/// <summary>Obtains a signed form for uploading an image.</summary>
public sealed class UserSupportConversationsGeneratePartialUploadRequestRequest(EndpointCall call)
    : EndpointRequest<UserSupportConversationsGeneratePartialUploadRequestResult>(
        call,
        "/game/v1/user-support-conversations/generate-partial-upload-request",
        AuthenticationMode.Device
    );
