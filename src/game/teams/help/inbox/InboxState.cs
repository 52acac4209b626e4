/*
 * Keeps the unread count in memory and reports only a change between none and some.
 */
namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInboxState"/>
public sealed class InboxState : IInboxState
{
    private int unreadItemsCount;

    public event Action StateChanged = delegate { };

    public void SetUnreadItemsCount(int count)
    {
        var had = unreadItemsCount != 0;
        unreadItemsCount = count;
        // Going from 2 to 5 raises nothing, from 5 to 0 does; the count is stored first, so
        // handlers read the new value.
        if (had != (count != 0))
            StateChanged();
    }

    public bool HasUnreadItems() => unreadItemsCount != 0;
}
