/*
 * Gives every team it creates the same user factory and number converter.
 */
namespace CorvaneModules.Teams;

/// <inheritdoc/>
public sealed class TeamFactory(ITeamUserFactory userFactory, IHumanNumberConverter converter) : ITeamFactory
{
    public ITeam CreateTeam(TeamData data) => new Team(data, userFactory, converter);
}
