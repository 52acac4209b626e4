using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Tells support that the player took the offered backup.</summary>
public sealed class ApplyBackupCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    public Message? Message { get; set; }

    public override IEnumerator Execute() =>
        Run(
            requestFactory.CreateUserSupportConversationsApplyBackupRequest(
                new() { MessageId = Message?.Id },
                RequestPriority.Default
            )
        );
}
