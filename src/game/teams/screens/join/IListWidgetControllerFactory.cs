/*
 * Declares how a list widget gets the controller that suits its rows, be they teams to join,
 * members or teams found by a search.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The team screens' lists of teams and of members.</summary>
public interface IListWidgetControllerFactory
{
    IJoinTeamListWidgetController CreateJoinTeamListWidgetController(IListWidget listWidget);

    IListWidgetController<ITeamUser> CreateMemberListWidgetController(IListWidget list);

    /// <summary>
    /// Returned as a plain team list, so its type offers no JoinTeamPressed event, unlike the join
    /// list.
    /// </summary>
    IListWidgetController<ITeam> CreateSearchTeamListWidgetController(IListWidget list);
}
