/*
 * Tracks whether the chat is viewed, and asks the registered blockers at each read whether its
 * list may refresh.
 */
namespace CorvaneModules.Teams.Chat;

/// <inheritdoc/>
public sealed class ViewChatState : IViewChatState
{
    /// <summary>
    /// Compared by reference, so a blocker must be deregistered with the same instance.
    /// </summary>
    private readonly HashSet<IChatRefreshBlocker> chatRefreshBlockers = new(ReferenceEqualityComparer.Instance);

    public event Action StateChanged = () => { };

    public bool IsBeingViewed { get; private set; }

    /// <summary>
    /// True with no blockers; a changed answer does not raise StateChanged, so read it again.
    /// </summary>
    public bool DoesAllowRefresh => chatRefreshBlockers.All(blocker => blocker.DoesAllowChatRefresh());

    public void SetIsBeingViewed(bool value)
    {
        if (value == IsBeingViewed)
            return;
        IsBeingViewed = value;
        StateChanged();
    }

    public void RegisterRefreshBlocker(IChatRefreshBlocker blocker) => chatRefreshBlockers.Add(blocker);

    public void DeregisterRefreshBlocker(IChatRefreshBlocker blocker) => chatRefreshBlockers.Remove(blocker);
}
