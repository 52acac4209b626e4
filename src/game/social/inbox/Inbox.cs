namespace CorvaneModules.Inbox;

/// <summary>The items that reached the player, from every source.</summary>
public interface IInbox
{
    event Action InboxUpdated;

    /// <summary>A new list, in no particular order.</summary>
    List<IInboxItem> GetAll();

    bool IsEmpty();
}

/// <summary>How the synchroniser fills the inbox.</summary>
public interface IInboxInternal
{
    void AddItems(List<IInboxItem> newInboxItems);

    void Clear();
}

/// <summary>A set of items by identity: two item objects for one request are two members.</summary>
public sealed class Inbox : IInbox, IInboxInternal
{
    private readonly HashSet<IInboxItem> items = new(ReferenceEqualityComparer.Instance);

    public event Action InboxUpdated = delegate { };

    public List<IInboxItem> GetAll() => [.. items];

    public bool IsEmpty() => items.Count == 0;

    public void AddItems(List<IInboxItem> newInboxItems)
    {
        var added = false;
        foreach (var item in newInboxItems)
            added |= items.Add(item);
        if (added)
            InboxUpdated();
    }

    public void Clear()
    {
        if (items.Count == 0)
            return;
        items.Clear();
        InboxUpdated();
    }
}
