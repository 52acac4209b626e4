/*
 * Makes a team's row for the search results; the team passed in does not affect which widget is
 * created.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

public sealed class SearchTeamListEntryProvider(IAssetModelFactory assetModelFactory) : IListEntryProvider<ITeam>
{
    public IListEntryWidget<ITeam> InstantiateListEntry(ITeam data) =>
        assetModelFactory.Build().CreateSearchTeamEntry();
}
