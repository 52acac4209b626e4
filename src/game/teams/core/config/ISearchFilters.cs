namespace CorvaneModules.Teams;

/// <summary>What a team search is narrowed to; a filter never set is not sent.</summary>
public interface ISearchFilters
{
    void SetNameFilter(string name);
    void SetCountryFilter(string country);
    void SetRequiredLevelFilter(int requiredLevel);
    void SetFullTeamsFilter(bool fullTeams);
    void SetTypeFilter(string type);
    string? GetNameFilter();
    string? GetCountryFilter();
    int? GetRequiredLevelFilter();
    bool? GetFullTeamsFilter();
    string? GetTypeFilter();
}
