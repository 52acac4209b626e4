using CorvaneModules.Teams;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The team inbox's items in the order they were set, replaced whole by each synchronisation.</summary>
public interface IInboxItemRepository
{
    event Action ItemsUpdated;

    void SetInboxItems(List<InboxItem> newItems);

    List<InboxItem> GetAll();

    bool IsEmpty();

    /// <summary>The first item with the latest readable time; <see cref="InboxItem.Null"/> when none has one.</summary>
    InboxItem GetLatest();
}
