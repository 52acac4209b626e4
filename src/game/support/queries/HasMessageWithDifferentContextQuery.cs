namespace CorvaneModules.UserSupport.Queries;

/// <summary>Whether a new message is about something else than one context; one without a context always is.</summary>
public sealed class HasMessageWithDifferentContextQuery(IUnreadMessages unreadMessages)
{
    public bool HasMessageWithDifferentContext(string? context) =>
        unreadMessages
            .GetNewMessagesAvailableOnServer()
            .Any(message => !string.Equals(message.Context, context, StringComparison.Ordinal));
}
