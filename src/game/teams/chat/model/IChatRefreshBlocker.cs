namespace CorvaneModules.Teams.Chat;

/// <summary>Something that the chat list must not jump under, such as a list scrolled up or a popup.</summary>
public interface IChatRefreshBlocker
{
    bool DoesAllowChatRefresh();
}
