using CorvaneModules.Inbox;

namespace CorvaneModules.ProfileInbox;

/// <summary>Uses up one profile inbox item: hidden at once, and forgotten when the service confirms.</summary>
public interface IProfileInboxConsumer
{
    /// <summary>Returns at once; the service is told on a fiber of its own.</summary>
    void ConsumeItem(string? itemId);
}

/// <inheritdoc/>
public sealed class ProfileInboxConsumer(IPersistableStateHandler state, IProfileInboxCloud cloud)
    : IProfileInboxConsumer
{
    public void ConsumeItem(string? itemId) => FiberCtrl.Pool.Run(Consume(itemId), stepOneTime: true);

    private IEnumerator Consume(string? itemId)
    {
        state.MarkItemForRemoval(itemId);
        // On the disk before the service hears of it, with what the use gave: a game ended once the service has
        // counted the item used must not find it unused and its gift not given.
        CorvanePlayerPrefs.SaveNow();
        var result = new EnumeratorResult<ConsumeItemResult>();
        yield return cloud.ConsumeItem(itemId, result);
        if (result.value is ConsumeItemResult.Success or ConsumeItemResult.AlreadyConsumed)
        {
            state.ForgetUsedItem(itemId);
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.InboxItemUsed);
        }
    }
}

/// <summary>A profile inbox item in the inbox; it works on the stored record itself.</summary>
public sealed class ProfileInboxItem(InboxItemData data, IProfileInboxConsumer consumer) : IInboxItem
{
    public string? ItemType => data.ItemType;

    public InboxItemSender Sender => new(null, data.Avatar, data.Name);

    public string? Id => data.ItemId;

    public void Consume() => consumer.ConsumeItem(data.ItemId);
}

/// <summary>Makes the inbox item of a stored record.</summary>
public interface IProfileInboxItemFactory
{
    ProfileInboxItem GetInboxItem(InboxItemData inboxItemData);
}

/// <inheritdoc/>
public sealed class ProfileInboxItemFactory(IProfileInboxConsumer consumer) : IProfileInboxItemFactory
{
    public ProfileInboxItem GetInboxItem(InboxItemData inboxItemData) => new(inboxItemData, consumer);
}

/// <summary>Offers the stored items that the player has not used.</summary>
public sealed class ProfileInboxProvider(
    IPersistableStateHandler state,
    IProfileInboxItemFactory factory,
    IInboxItemSynchronizer synchronizer
) : IInboxItemProvider
{
    public void Register() => synchronizer.Register(this);

    public List<IInboxItem>? GetInboxItems() =>
        [.. state.GetItems().Where(item => !item.IsConsumedLocally).Select(factory.GetInboxItem)];
}
