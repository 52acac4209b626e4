/*
 * Makes a player's row for the ranking; the player passed in does not affect which widget is
 * created.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class TopUsersListEntryProvider(IAssetModelFactory assetModelFactory) : IListEntryProvider<ITeamUser>
{
    public IListEntryWidget<ITeamUser> InstantiateListEntry(ITeamUser data) =>
        assetModelFactory.Build().CreateLeaderboardPlayerEntry();
}
