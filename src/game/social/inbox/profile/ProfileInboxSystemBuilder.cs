using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Foundation;
using CorvaneModules.Inbox;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.ProfileInbox;

/// <summary>What the profile inbox offers: its refresh, its source of inbox items and its use of one.</summary>
public sealed record ProfileInboxSystem(
    IProfileInboxSynchronizer synchronizer,
    IInboxItemProvider provider,
    IProfileInboxConsumer consumer
) : ISystem;

/// <summary>Builds the stored profile inbox, its calls, and its place in the inbox and the synchronisation.</summary>
public sealed class ProfileInboxSystemBuilder(
    IRequestFactory requestFactory,
    ICloudSynchronizer cloudSynchronizer,
    IAccount account,
    IInboxItemSynchronizer inboxItemSynchronizer
) : SystemBuilder<ProfileInboxSystem>
{
    public override ProfileInboxSystem Build()
    {
        var state = PersistableStateHandler.FromPreferences();
        var cloud = new ProfileInboxCloud(requestFactory, account);
        var consumer = new ProfileInboxConsumer(state, cloud);
        var factory = new ProfileInboxItemFactory(consumer);
        var provider = new ProfileInboxProvider(state, factory, inboxItemSynchronizer);
        provider.Register();
        var synchronizer = new ProfileInboxSynchronizer(
            state,
            cloud,
            factory,
            inboxItemSynchronizer,
            cloudSynchronizer
        );
        synchronizer.Register();
        // The items were sent to the profile of the player who logs out, in whatever way the logout comes about;
        // nobody else may see or use them.
        account.UserChanged += user =>
        {
            if (user is not null)
                return;
            state.Clear();
            inboxItemSynchronizer.Synchronize();
        };
        return new(synchronizer, provider, consumer);
    }
}
