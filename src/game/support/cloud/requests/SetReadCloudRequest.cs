/*
 * Sends Read = true with no message named, and leaves the response to the base class's Run;
 * ConversationRequests.SetRead follows it with a check that refreshes the unread messages.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Marks the conversation read.</summary>
public sealed class SetReadCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    public override IEnumerator Execute() =>
        Run(
            requestFactory.CreateUserSupportConversationsSetConversationsReadRequest(
                new() { Read = true },
                RequestPriority.Default
            )
        );
}
