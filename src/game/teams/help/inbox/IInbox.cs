using CorvaneModules.Teams;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>
/// What waits for the player's answer in the team screen: invitations, requests to join the own team (for its owner)
/// and the lives that teammates sent, with an unread count for the tab's badge.
/// </summary>
public interface IInbox
{
    /// <summary>Raised after every synchronisation, which replaces the items.</summary>
    event Action ItemsUpdated;

    /// <summary>Raised when the inbox turns between having no unread item and having some.</summary>
    event Action StateChanged;

    /// <summary>Starts a synchronisation, cutting off a running one, and returns at once.</summary>
    void Synchronize();

    IEnumerator WaitForSynchronization();

    /// <summary>Asks the service what came after the given time; a failed answer leaves the count.</summary>
    IEnumerator UpdateUnreadItemsCount(string lastUpdateTimestamp);

    bool IsEmpty();

    List<InboxItem> GetItems();

    bool HasUnreadItems();

    /// <summary>Lives not yet claimed keep the inbox unread.</summary>
    void SetItemsRead();

    InboxItem GetLatestReceivedItem();
}
