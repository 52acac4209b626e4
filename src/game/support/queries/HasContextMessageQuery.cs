/*
 * Stops at the first match among the new messages, without building a list as ContextMessagesQuery
 * does.
 */
namespace CorvaneModules.UserSupport.Queries;

/// <summary>Whether a new message has one context.</summary>
public sealed class HasContextMessageQuery(IUnreadMessages unreadMessages)
{
    /// <summary>
    /// Null matches a message without a context; with no new messages the answer is false.
    /// </summary>
    public bool HasMessageWithContext(string? context) =>
        unreadMessages
            .GetNewMessagesAvailableOnServer()
            .Any(message => string.Equals(message.Context, context, StringComparison.Ordinal));
}
