using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Tells support that the player turned the offered backup down.</summary>
public sealed class DismissBackupCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    public Message? Message { get; set; }

    public override IEnumerator Execute() =>
        Run(
            requestFactory.CreateUserSupportConversationsDismissBackupRequest(
                new() { MessageId = Message?.Id },
                RequestPriority.Default
            )
        );
}
