using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.Inbox;

/// <summary>Console commands that show what reached the player's inbox, and use an item of it, as a screen would.</summary>
public sealed class InboxCommandHandler : BaseCommandHandler
{
    static InboxCommandHandler() => StaticState.Register(typeof(InboxCommandHandler), () => Inbox = default);

    internal static InboxSystem? Inbox { get; set; }

    [CommandHandler(Name = "Inbox.List", Description = "Rebuilds the inbox from its sources and lists its items")]
    public static void List()
    {
        if (Inbox is not { } system)
            return;
        system.inboxItemSynchronizer.Synchronize();
        var items = Ordered(system.inbox);
        Log($"Inbox: {items.Count} ({string.Join("; ", items.Select(Describe))})");
    }

    [CommandHandler(Name = "Inbox.Use", Description = "Uses the first inbox item of a type, such as life")]
    public static void Use(string type)
    {
        if (Inbox is not { } system)
            return;
        if (Ordered(system.inbox).FirstOrDefault(item => item.ItemType == type) is { } item)
        {
            item.Consume();
            system.inboxItemSynchronizer.Synchronize();
            Log($"Inbox item used: {Describe(item)}");
        }
        else
            Log($"Inbox: no {type} to use");
    }

    // The inbox keeps no order, so the listing sorts by id to read the same at every run.
    private static List<IInboxItem> Ordered(IInbox inbox) =>
        [.. inbox.GetAll().OrderBy(item => item.Id, StringComparer.Ordinal)];

    private static string Describe(IInboxItem item) => $"{item.ItemType} from {item.Sender.Name}";
}
