namespace CorvaneModules.Teams.Chat;

/// <summary>Whether the chat is on screen, and whether what holds it still lets its list refresh.</summary>
public interface IViewChatState
{
    event Action StateChanged;

    bool IsBeingViewed { get; }
    bool DoesAllowRefresh { get; }

    void SetIsBeingViewed(bool value);

    void RegisterRefreshBlocker(IChatRefreshBlocker blocker);

    void DeregisterRefreshBlocker(IChatRefreshBlocker blocker);
}
