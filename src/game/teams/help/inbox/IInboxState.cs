namespace CorvaneModules.TeamInboxForRureze;

/// <summary>How many inbox items wait unread; announces only the turns between none and some.</summary>
public interface IInboxState
{
    event Action StateChanged;

    void SetUnreadItemsCount(int count);

    bool HasUnreadItems();
}
