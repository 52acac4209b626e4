/*
 * Makes the list controllers of the two rankings over a list widget the caller supplies, with rows
 * of players or of teams.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamRankingsForRureze;

public interface IListWidgetControllerFactory
{
    IListWidgetController<ITeamUser> CreateLeaderboardUserListWidgetController(IListWidget listWidget);

    IListWidgetController<ITeam> CreateLeaderboardTeamListWidgetController(IListWidget listWidget);
}
