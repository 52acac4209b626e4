/*
 * Holds the filters of a team search in nullable fields, where null means never set and stays
 * distinct from a chosen 0 or false.
 */
namespace CorvaneModules.Teams;

/// <inheritdoc/>
public sealed class SearchFilters : ISearchFilters
{
    private string? name;
    private string? country;
    private int? requiredLevel;
    /// <summary>
    /// After SetFullTeamsFilter(false) the getter returns false, not null. The setter takes a plain
    /// bool, so only a new instance has this filter unset again.
    /// </summary>
    private bool? fullTeams;
    private string? type;

    public void SetNameFilter(string name) => this.name = name;

    public void SetCountryFilter(string country) => this.country = country;

    public void SetRequiredLevelFilter(int requiredLevel) => this.requiredLevel = requiredLevel;

    public void SetFullTeamsFilter(bool fullTeams) => this.fullTeams = fullTeams;

    public void SetTypeFilter(string type) => this.type = type;

    public string? GetNameFilter() => name;

    public string? GetCountryFilter() => country;

    public int? GetRequiredLevelFilter() => requiredLevel;

    public bool? GetFullTeamsFilter() => fullTeams;

    public string? GetTypeFilter() => type;
}
