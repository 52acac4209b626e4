/*
 * Fetches the new support messages, converts them on a worker thread and hands them to
 * UnreadMessages, which the caller sets before running Execute; without it the converted list is
 * dropped.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Asks which support messages are new; the list decides, the count is not read.</summary>
public sealed class CheckUnreadCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    public IUnreadMessages? UnreadMessages { get; set; }

    public override IEnumerator Execute()
    {
        var request = requestFactory.CreateUserSupportConversationCheckUnreadRequest(new(), RequestPriority.Default);
        yield return Run(request);
        // Without a result the unread messages are left alone; a result whose Messages is null
        // still hands over an empty list.
        if (request.Result is not { } result)
            yield break;
        var messages = new EnumeratorResult<List<Message>?>();
        yield return MessageConverter.Convert(result.Messages, messages);
        UnreadMessages?.SetNewMessagesAvailable(messages.value ?? []);
    }
}
