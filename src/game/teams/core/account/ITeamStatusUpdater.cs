/*
 * Passes on the player's team state; an empty id means none.
 */
namespace CorvaneModules.Teams;

public interface ITeamStatusUpdater
{
    void UpdateTeamStatus(string teamId);
}
