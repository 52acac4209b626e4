using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.ProfileInbox;

/// <summary>Changes the stored inbox, saving it after every change.</summary>
public interface IPersistableStateHandler
{
    /// <summary>The live stored list.</summary>
    List<InboxItemData> GetItems();

    bool HasItemWithId(string? itemId);

    void RemoveItem(string? itemId);

    void RemoveItems(string?[] itemIds);

    void MarkItemForRemoval(string? itemId);

    void AddItems(InboxItemData[] inboxItemDatas);

    /// <summary>Remembers an item that the service confirmed as used, and forgets it from the list.</summary>
    void ForgetUsedItem(string? itemId);

    bool WasUsed(string? itemId);

    /// <summary>Forgets the used ids that the service no longer lists.</summary>
    void KeepUsedIdsOnly(IReadOnlyCollection<string?> listed);

    /// <summary>Forgets every item, as when the player whose profile they were sent to logs out.</summary>
    void Clear();
}

/// <inheritdoc/>
public sealed class PersistableStateHandler : IPersistableStateHandler
{
    private const string Domain = "ProfileInbox";
    private const string Key = "PersistedState";

    private readonly ILocalStorageObject<PersistableState> storage;
    private readonly PersistableState state;

    /// <param name="older">
    /// The stored list came from an older save: what it offers may have been used since, so only the items the
    /// service lists at the next synchronisation are offered; those used here but not yet reported stay, to be reported.
    /// </param>
    public PersistableStateHandler(ILocalStorageObject<PersistableState> storage, bool older = false)
    {
        this.storage = storage;
        state = storage.Load();
        if (older && state.InboxItemDatas.RemoveAll(item => !item.IsConsumedLocally) > 0)
            Save();
    }

    public static PersistableStateHandler FromPreferences() =>
        new(
            LocalStorageJSONObject.Signed<PersistableState>(Domain, Key),
            CorvanePlayerPrefs.TakeOlderValue(Domain + Key)
        );

    public List<InboxItemData> GetItems() => state.InboxItemDatas;

    public bool HasItemWithId(string? itemId) => Find(itemId) is not null;

    public void RemoveItem(string? itemId)
    {
        if (Find(itemId) is { } item && state.InboxItemDatas.Remove(item))
            Save();
    }

    public void RemoveItems(string?[] itemIds)
    {
        var removed = false;
        foreach (var id in itemIds)
            if (Find(id) is { } item)
                removed |= state.InboxItemDatas.Remove(item);
        if (removed)
            Save();
    }

    public void MarkItemForRemoval(string? itemId)
    {
        if (Find(itemId) is not { } item)
            return;
        item.IsConsumedLocally = true;
        Save();
    }

    public void AddItems(InboxItemData[] inboxItemDatas)
    {
        var added = false;
        foreach (var item in inboxItemDatas)
        {
            if (HasItemWithId(item.ItemId))
                continue;
            state.InboxItemDatas.Add(item);
            added = true;
        }
        if (added)
            Save();
    }

    public void ForgetUsedItem(string? itemId)
    {
        if (itemId is not null && !state.UsedItemIds.Contains(itemId, StringComparer.Ordinal))
            state.UsedItemIds.Add(itemId);
        if (Find(itemId) is { } item)
            state.InboxItemDatas.Remove(item);
        Save();
    }

    public bool WasUsed(string? itemId) =>
        itemId is not null && state.UsedItemIds.Contains(itemId, StringComparer.Ordinal);

    public void KeepUsedIdsOnly(IReadOnlyCollection<string?> listed)
    {
        if (state.UsedItemIds.RemoveAll(id => !listed.Contains(id, StringComparer.Ordinal)) > 0)
            Save();
    }

    public void Clear()
    {
        if (state.InboxItemDatas.Count == 0)
            return;
        state.InboxItemDatas.Clear();
        Save();
    }

    private InboxItemData? Find(string? itemId) =>
        state.InboxItemDatas.FirstOrDefault(item => string.Equals(item.ItemId, itemId, StringComparison.Ordinal));

    private void Save() => storage.Save(state);
}
