/*
 * Turns a team's data record into the ITeam view of it.
 */
namespace CorvaneModules.Teams;

public interface ITeamFactory
{
    ITeam CreateTeam(TeamData data);
}
