using CorvaneModules.Foundation;

namespace CorvaneModules.Inbox;

/// <summary>What the inbox offers to the modules that fill and read it.</summary>
public sealed record InboxSystem(IInboxItemSynchronizer inboxItemSynchronizer, IInbox inbox) : ISystem;

/// <summary>Builds the inbox and its synchroniser.</summary>
public sealed class InboxSystemBuilder : SystemBuilder<InboxSystem>
{
    public override InboxSystem Build()
    {
        var inbox = new Inbox();
        var system = new InboxSystem(new InboxItemSynchronizer(inbox), inbox);
        InboxCommandHandler.Inbox = system;
        return system;
    }
}
