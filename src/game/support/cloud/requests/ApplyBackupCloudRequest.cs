/*
 * Supplies the apply endpoint to the base class, whose Execute fills the parameters with the
 * message's id and keeps the response; set Message first, or the id goes out as null.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Tells support that the player took the offered backup.</summary>
public sealed class ApplyBackupCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : BackupAnswerCloudRequest(conversations, requestFactory)
{
    protected override EndpointRequest<NullResult> Endpoint(UserSupportBackupParameters parameters) =>
        requestFactory.CreateUserSupportConversationsApplyBackupRequest(parameters, RequestPriority.Default);
}
