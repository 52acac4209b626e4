namespace CorvaneModules.Inbox;

/// <summary>Rebuilds the inbox from its sources.</summary>
public interface IInboxItemSynchronizer
{
    void Register(IInboxItemProvider inboxItemProvider);

    void Synchronize();
}

/// <summary>Throws the whole set away and asks every source again, in the order they registered.</summary>
public sealed class InboxItemSynchronizer(IInboxInternal inbox) : IInboxItemSynchronizer
{
    private readonly List<IInboxItemProvider> providers = [];

    public void Register(IInboxItemProvider inboxItemProvider) => providers.Add(inboxItemProvider);

    public void Synchronize()
    {
        inbox.Clear();
        if (providers.Count == 0)
            return;
        List<IInboxItem> gathered = [];
        foreach (var provider in providers)
            if (provider.GetInboxItems() is { } items)
                gathered.AddRange(items);
        inbox.AddItems(gathered);
    }
}
