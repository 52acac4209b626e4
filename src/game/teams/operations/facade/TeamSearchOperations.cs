using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>The search, which offers a retry when the service cannot be reached and shows nothing else.</summary>
public sealed class TeamSearchOperations(ITeamCloud teamCloud, ICloudErrorHandlerFactory cloudErrorHandlerFactory)
    : ITeamSearchOperations
{
    public IEnumerator Search(
        ISearchFilters searchFilters,
        string? sortFieldName,
        bool descending,
        int maxResults,
        EnumeratorResult<ISearchResult> searchResult
    ) =>
        CloudRetry.Run(
            attempt => teamCloud.SearchForTeam(searchFilters, sortFieldName, descending, maxResults, attempt),
            cloudErrorHandlerFactory.CreateSearchForTeamCloudErrorHandler,
            searchResult
        );
}
