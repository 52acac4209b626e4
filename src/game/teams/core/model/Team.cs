/*
 * Presents a TeamData record as an ITeam. The properties read through to the record, so a change
 * made by ApplyTeamSettings shows in every view holding the same one. Members are wrapped on
 * request by the user factory, which gets this team so that each member can answer questions about
 * it.
 */
namespace CorvaneModules.Teams;

/// <inheritdoc/>
public sealed class Team(TeamData data, ITeamUserFactory? userFactory, IHumanNumberConverter? converter) : ITeam
{
    /// <summary>No team: an empty record, wherever a team is expected.</summary>
    public static Team Null { get; } = new(TeamData.Null, null, null);

    public string? Id => data.Id;
    public string? Name => data.Name;
    public string? Description => data.Description;
    public string? Type => data.Type;
    public string? Banner => data.Banner;
    public int RequiredLevel => data.RequiredLevel;
    /// <summary>
    /// The fallback serves Team.Null, which has no converter; either way 74 gives 75.
    /// </summary>
    public int RequiredLevelHumanNumber => converter?.GetHumanNumber(RequiredLevel) ?? RequiredLevel + 1;
    public string? OwnerId => data.OwnerId;
    public int MemberCount => data.MemberCount;
    public string? Country => data.Country;
    public int Score => data.Score;
    public int WeeklyHelps => data.WeeklyHelps;
    public bool IsClosed => Type == TeamTypes.CLOSED;

    /// <summary>
    /// Each call builds a new list with new member objects. Without a factory, or with null
    /// Members, the list is empty.
    /// </summary>
    public List<ITeamUser> GetMembers() =>
        userFactory is null
            ? []
            : [.. (data.Members ?? []).Select(member => userFactory.CreateTeamUserWithTeam(member, this))];

    public void ApplyTeamSettings(TeamSettings settings)
    {
        data.Name = settings.Name;
        data.Description = settings.Description;
        data.Type = settings.Type;
        data.Banner = settings.Banner;
        data.RequiredLevel = settings.RequiredLevel;
    }

    public TeamData GetData() => data;

    /// <summary>
    /// Equality rests on the id alone, so two views of a team with different scores are equal. The
    /// hash uses the same ordinal comparison and must stay in step.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj is ITeam other && string.Equals(Id, other.Id, StringComparison.Ordinal);

    public override int GetHashCode() => 91 + (Id is null ? 0 : StringComparer.Ordinal.GetHashCode(Id));
}
