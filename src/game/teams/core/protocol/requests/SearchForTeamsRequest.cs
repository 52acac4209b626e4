/*
 * Copies the search filters, the sort order and the result limit into one interactive call, and
 * has TeamReplies build the teams found. The constructor's lambda then wraps them with the
 * response.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.Teams;

/// <summary>Finds teams by the filters set; an absent sort key leaves the order to the service.</summary>
public sealed class SearchForTeamsRequest(
    IRequestFactory requests,
    ITeamFactory teams,
    ISearchFilters searchFilters,
    string? sortFieldName,
    bool descending,
    int maxResults
)
    : TeamListRequestBase<SearchTeamResult, ISearchResult, ITeam>(
        (items, response) => new SearchResult<SearchTeamResult>(items, response)
    )
{
    /// <summary>
    /// The filters are read here, not in the constructor, so a change made to searchFilters before
    /// this call is still sent. Descending is sent even when SortField is null, and maxResults goes
    /// out without a range check, so limits are the caller's concern.
    /// </summary>
    protected override ICloudRequest<ICloudResponseGeneric<SearchTeamResult>> CreateCloudRequestInstance() =>
        requests.CreateSearchTeamRequest(
            new()
            {
                Filters = new()
                {
                    Name = searchFilters.GetNameFilter(),
                    Country = searchFilters.GetCountryFilter(),
                    MaxRequiredLevel = searchFilters.GetRequiredLevelFilter(),
                    Full = searchFilters.GetFullTeamsFilter(),
                    Type = searchFilters.GetTypeFilter(),
                },
                SortField = sortFieldName,
                Descending = descending,
                MaxResults = maxResults,
            },
            RequestPriority.Interactive
        );

    protected override List<ITeam> Items(SearchTeamResult reply) => TeamReplies.Teams(teams, reply.Teams);
}
