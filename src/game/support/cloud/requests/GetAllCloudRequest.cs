/*
 * Fetches the conversation, converts its messages on a worker thread and sets them in the store as
 * a single Conversation; ConversationRequests also runs it after a submit, claim or dismissal to
 * refresh the store.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Loads the whole conversation into the store.</summary>
public sealed class GetAllCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    public override IEnumerator Execute()
    {
        var request = requestFactory.CreateUserSupportConversationsGetAllRequest(new(), RequestPriority.Default);
        yield return Run(request);
        // Without a result the store keeps what it had.
        if (request.Result is not { } result)
            yield break;
        var messages = new EnumeratorResult<List<Message>?>();
        yield return MessageConverter.Convert(result.Messages, messages);
        // A reply without a message list still sets a conversation, with no messages in it.
        conversations.Set([new Conversation { Messages = messages.value ?? [] }]);
    }
}
