/*
 * Builds the device-authenticated calls that read and send team chat, each factory method wrapping
 * body, priority and the shared Runner in an EndpointCall.
 */
namespace CorvaneModules.CorvaneCloud.Api;

public partial interface IRequestFactory
{
    GetTeamChatRequest CreateGetTeamChatRequest(GetTeamChatParameters body, RequestPriority priority) =>
        new(new(Runner, body, priority));

    /// <summary>
    /// The reply is a NullResult, so the new message's id has to come from a chat read.
    /// </summary>
    SendTeamChatMessageRequest CreateSendTeamChatMessageRequest(
        SendTeamChatMessageParameters body,
        RequestPriority priority
    ) => new(new(Runner, body, priority));
}

/// <summary>Reads the team chat, whole or since a message.</summary>
public sealed class GetTeamChatRequest(EndpointCall call)
    : EndpointRequest<GetTeamChatResult>(call, "/team/v1/chat/get", AuthenticationMode.Device);

/// <summary>Sends a chat message.</summary>
public sealed class SendTeamChatMessageRequest(EndpointCall call)
    : EndpointRequest<NullResult>(call, "/team/v1/chat/send", AuthenticationMode.Device);
