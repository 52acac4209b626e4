/*
 * Makes a member's row from an asset model built for that call; the player's data doesn't affect
 * the template.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

public sealed class UserListEntryProvider(IAssetModelFactory assetModelFactory) : IListEntryProvider<ITeamUser>
{
    public IListEntryWidget<ITeamUser> InstantiateListEntry(ITeamUser data) =>
        assetModelFactory.Build().CreateMemberEntry();
}
