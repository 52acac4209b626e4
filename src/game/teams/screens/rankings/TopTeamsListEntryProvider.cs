/*
 * Makes a team's row for the ranking; the team passed in does not affect which widget is created.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class TopTeamsListEntryProvider(IAssetModelFactory assetModelFactory) : IListEntryProvider<ITeam>
{
    public IListEntryWidget<ITeam> InstantiateListEntry(ITeam data) =>
        assetModelFactory.Build().CreateLeaderboardTeamEntry();
}
