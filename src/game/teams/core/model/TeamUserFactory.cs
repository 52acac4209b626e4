/*
 * Creates player views that share one progress provider and one number converter.
 */
namespace CorvaneModules.Teams;

/// <inheritdoc/>
public sealed class TeamUserFactory(IProfileProgressProvider progress, IHumanNumberConverter converter)
    : ITeamUserFactory
{
    /// <summary>
    /// Team.Null has an empty Id, so HasTeam returns false for this player.
    /// </summary>
    public ITeamUser CreateTeamUser(TeamUserData data) => new TeamUser(data, Team.Null, progress, converter);

    public ITeamUser CreateTeamUserWithTeam(TeamUserData data, ITeam team) =>
        new TeamUser(data, team, progress, converter);
}
