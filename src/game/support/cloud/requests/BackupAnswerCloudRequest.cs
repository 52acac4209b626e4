using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>The player's answer to a backup that a message offered: both answers name the message and nothing else.</summary>
public abstract class BackupAnswerCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    public Message? Message { get; set; }

    public sealed override IEnumerator Execute() => Run(Endpoint(new() { MessageId = Message?.Id }));

    /// <summary>The answer's own endpoint over the message's parameters.</summary>
    protected abstract EndpointRequest<NullResult> Endpoint(UserSupportBackupParameters parameters);
}
