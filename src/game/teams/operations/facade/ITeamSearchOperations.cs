/*
 * Declares the team search, a routine that leaves its answer in searchResult; sortFieldName may be
 * null.
 */
using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

public interface ITeamSearchOperations
{
    IEnumerator Search(
        ISearchFilters searchFilters,
        string? sortFieldName,
        bool descending,
        int maxResults,
        EnumeratorResult<ISearchResult> searchResult
    );
}
