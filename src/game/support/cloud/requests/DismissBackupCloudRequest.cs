/*
 * Supplies the dismiss endpoint for the base class's Execute, which sends the id of Message and
 * keeps the response; ConversationRequests sets Message and follows the request with a reload.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Tells support that the player turned the offered backup down.</summary>
public sealed class DismissBackupCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : BackupAnswerCloudRequest(conversations, requestFactory)
{
    protected override EndpointRequest<NullResult> Endpoint(UserSupportBackupParameters parameters) =>
        requestFactory.CreateUserSupportConversationsDismissBackupRequest(parameters, RequestPriority.Default);
}
