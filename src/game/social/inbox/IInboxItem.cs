using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Inbox;

/// <summary>Who sent an inbox item; the id is there only for senders that have one, such as a Facebook friend.</summary>
public sealed class InboxItemSender(string? id, Avatar? avatar, string? name)
{
    public string? Id { get; } = id;

    public Avatar Avatar { get; } = avatar ?? Avatar.Null;

    public string? Name { get; } = name;
}

/// <summary>Something that reached the player from another player, and can be used up once.</summary>
public interface IInboxItem
{
    /// <summary>Such as "life" or "askforlives".</summary>
    string? ItemType { get; }

    InboxItemSender Sender { get; }

    string? Id { get; }

    void Consume();
}

/// <summary>A source of inbox items, asked afresh at every synchronisation.</summary>
public interface IInboxItemProvider
{
    /// <summary>Null when the source has nothing to say.</summary>
    List<IInboxItem>? GetInboxItems();
}
