/*
 * Holds the editable settings of a team apart from the team itself. An editor can take them with
 * CreateFromTeam, change them freely, compare them through Equals with an earlier copy, and write
 * them back with ITeam.ApplyTeamSettings.
 */
namespace CorvaneModules.Teams;

/// <summary>What a creator or owner chooses for a team. Zero-based required level.</summary>
public sealed class TeamSettings
{
    [JsonSerializable("Name")]
    public string? Name { get; set; }

    [JsonSerializable("Description")]
    public string? Description { get; set; }

    [JsonSerializable("Type")]
    public string? Type { get; set; }

    [JsonSerializable("Banner")]
    public string? Banner { get; set; }

    [JsonSerializable("RequiredLevel")]
    public int RequiredLevel { get; set; }

    /// <summary>
    /// The match is exact and case-sensitive; any other type, null included, counts as not closed.
    /// </summary>
    public bool IsTeamClosed => Type == TeamTypes.CLOSED;

    /// <summary>
    /// Copies the values, so later changes here leave the team alone until they are applied.
    /// </summary>
    public static TeamSettings CreateFromTeam(ITeam team) =>
        new()
        {
            Name = team.Name,
            Description = team.Description,
            Type = team.Type,
            Banner = team.Banner,
            RequiredLevel = team.RequiredLevel,
        };

    /// <summary>A copy of every setting, to be changed apart from the one copied.</summary>
    public static TeamSettings Clone(TeamSettings settings) => (TeamSettings)settings.MemberwiseClone();

    public override bool Equals(object? obj) =>
        obj is TeamSettings other
        && string.Equals(Name, other.Name, StringComparison.Ordinal)
        && string.Equals(Description, other.Description, StringComparison.Ordinal)
        && string.Equals(Type, other.Type, StringComparison.Ordinal)
        && string.Equals(Banner, other.Banner, StringComparison.Ordinal)
        && RequiredLevel == other.RequiredLevel;

    /// <summary>
    /// Covers the same five settings as Equals. Changing one changes the hash, so do not edit an
    /// instance while it serves as a key.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Name, Description, Type, Banner, RequiredLevel);
}
