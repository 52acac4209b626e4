/*
 * Holds the items of the latest synchronization in memory. Each update replaces the whole list and
 * only then raises ItemsUpdated, so handlers already read the new items.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInboxItemRepository"/>
public sealed class InboxItemRepository(ITimestampComparer timestampComparer) : IInboxItemRepository
{
    private readonly List<InboxItem> items = [];

    public event Action ItemsUpdated = delegate { };

    public void SetInboxItems(List<InboxItem> newItems)
    {
        items.Clear();
        items.AddRange(newItems);
        ItemsUpdated();
    }

    /// <summary>
    /// Returns a new list, so callers can reorder or empty it without changing the stored one; the
    /// items themselves are shared.
    /// </summary>
    public List<InboxItem> GetAll() => [.. items];

    public bool IsEmpty() => items.Count == 0;

    public InboxItem GetLatest()
    {
        // Stays the result when no item has a later time, so an empty inbox gives InboxItem.Null
        // and not null.
        var latest = InboxItem.Null;
        var latestTime = "";
        foreach (var item in items)
        {
            // The lives entry has no time, so it never counts as the latest.
            if (!timestampComparer.IsTimeALaterThanTimeB(item.CreatedAt, latestTime))
                continue;
            latest = item;
            latestTime = item.CreatedAt;
        }
        return latest;
    }
}
