/*
 * Filters the new messages by exact, case-sensitive context on each call and returns a new list;
 * nothing is cached here.
 */
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Queries;

/// <summary>The new messages of one context.</summary>
public sealed class ContextMessagesQuery(IUnreadMessages unreadMessages)
{
    /// <summary>
    /// A null context selects the messages that have none.
    /// </summary>
    public List<Message> GetMessagesWithContext(string? context) =>
        [
            .. unreadMessages
                .GetNewMessagesAvailableOnServer()
                .Where(message => string.Equals(message.Context, context, StringComparison.Ordinal)),
        ];
}
