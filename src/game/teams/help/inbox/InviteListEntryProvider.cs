/*
 * Creates an invitation's row; the item has no part in the choice, as the row takes its data in
 * Initialize.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

public sealed class InviteListEntryProvider(IAssetModelFactory assetModelFactory) : IListEntryProvider<InboxItem>
{
    public IListEntryWidget<InboxItem> InstantiateListEntry(InboxItem data) =>
        assetModelFactory.Build().CreateInviteInboxEntry();
}
