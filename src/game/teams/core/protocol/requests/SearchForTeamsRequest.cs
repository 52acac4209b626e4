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
) : TeamCloudRequestBase<SearchTeamResult, ISearchResult>
{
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

    protected override ISearchResult GetErrorResult(ICloudResponseGeneric<SearchTeamResult> response) =>
        new SearchResult<SearchTeamResult>([], response);

    protected override ISearchResult GetSuccessResult(ICloudResponseGeneric<SearchTeamResult> response) =>
        new SearchResult<SearchTeamResult>(TeamReplies.Teams(teams, response.GetResult().Teams), response);
}
