/*
 * Creates the row of a request to join; the item has no part in the choice, as the row takes its
 * data in Initialize.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

public sealed class JoinRequestListEntryProvider(IAssetModelFactory assetModelFactory) : IListEntryProvider<InboxItem>
{
    public IListEntryWidget<InboxItem> InstantiateListEntry(InboxItem data) =>
        assetModelFactory.Build().CreateJoinRequestInboxEntry();
}
