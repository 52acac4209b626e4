using CorvaneModules.FacebookAppRequests;
using CorvaneModules.Foundation;
using CorvaneModules.Inbox;

namespace CorvaneModules.FacebookInbox;

/// <summary>Nothing: the Facebook inbox only plugs into the inbox.</summary>
public sealed record FacebookInboxSystem : ISystem;

/// <summary>Builds the Facebook source of the inbox.</summary>
public sealed class FacebookInboxSystemBuilder(
    IAppRequestRepository appRequests,
    IAppRequestConsumer consumer,
    IInboxItemSynchronizer synchronizer
) : SystemBuilder<FacebookInboxSystem>
{
    public override FacebookInboxSystem Build()
    {
        _ = new FacebookInboxItemProvider(appRequests, new InboxItemFactory(consumer), synchronizer);
        return new();
    }
}
