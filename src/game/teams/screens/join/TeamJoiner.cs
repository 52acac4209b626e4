using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ITeamJoiner"/>
public sealed class TeamJoiner(ITeamOperations teamOperations, ITeamUserAccount teamUserAccount) : ITeamJoiner
{
    private const int MostTeamsListed = 100;

    /// <summary>Open teams that are not full and ask no more than the player's level; none when the search failed.</summary>
    public IEnumerator GetJoinableTeams(EnumeratorResult<List<ITeam>> result)
    {
        var filters = new SearchFilters();
        filters.SetFullTeamsFilter(false);
        filters.SetRequiredLevelFilter(teamUserAccount.MyTeamUser.Level);
        filters.SetTypeFilter(TeamTypes.OPEN);
        var found = new EnumeratorResult<ISearchResult>();
        yield return teamOperations.Search(filters, "", false, MostTeamsListed, found);
        result.value = found.value is { } search && search.DidCompleteWithoutErrors() ? search.FoundTeams : [];
    }

    public IEnumerator JoinTeam(ITeam team, EnumeratorResult<bool> result) => teamOperations.JoinTeam(team, result);
}
