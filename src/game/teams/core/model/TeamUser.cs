/*
 * Presents a TeamUserData record together with a team as an ITeamUser. Personal values come from
 * the record, team values from the team passed in, and levels from the progress provider.
 */
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <inheritdoc/>
public sealed class TeamUser(
    TeamUserData data,
    ITeam team,
    IProfileProgressProvider progress,
    IHumanNumberConverter converter
) : ITeamUser
{
    public string? Id => data.Id;
    public string? Name => data.Name;
    public Avatar? Avatar => data.Avatar;
    public string? Country => data.Country;
    public string? UserId => data.UserId;
    public int Score => data.Score;
    /// <summary>
    /// Wraps the data in a new Profile on every read; keep the value in a local when it is needed
    /// repeatedly.
    /// </summary>
    public int Level => progress.GetProgress(new Profile(data));
    public int HumanLevel => converter.GetHumanNumber(Level);
    public int Helps => data.Helps;
    public string? TeamId => team.Id;
    public string? TeamName => team.Name;
    public string? TeamBanner => team.Banner;

    public bool HasTeam() => !string.IsNullOrEmpty(TeamId);

    /// <summary>
    /// The empty check keeps a player with an empty id from counting as owner of Team.Null.
    /// </summary>
    public bool IsTeamOwner() => !string.IsNullOrEmpty(team.OwnerId) && team.OwnerId == Id;

    public override bool Equals(object? obj) =>
        obj is ITeamUser other && string.Equals(Id, other.Id, StringComparison.Ordinal);

    public override int GetHashCode() => 91 + (Id is null ? 0 : StringComparer.Ordinal.GetHashCode(Id));
}
