/*
 * Claims the top players identifier and makes that tab's button and content controllers. A content
 * controller gets a list updater of its own, which reads the players' ranking through the team
 * operations and takes the country and own record from the account.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class TopUsersTabFactory(
    ITabButtonProvider tabButtonProvider,
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IListWidgetControllerFactory listWidgetControllerFactory,
    ITeamUserAccount teamUserAccount,
    ITeamOperations teamOperations,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer
) : ITabFactory
{
    public bool HasContentForIdentifier(string identifier) => identifier == ContentIdentifiers.TOP_USERS_IDENTIFIER;

    /// <summary>
    /// The evaluator holds no state, so a new one per controller costs nothing; it decides whether
    /// a pressed player's row leads to a team.
    /// </summary>
    public ITabContentController CreateTabContentController() =>
        new TopUsersTabContentController(
            tabContentProvider,
            teamTabEvents,
            listWidgetControllerFactory,
            aboutTeamViewDisplayer,
            new LeaderboardListUpdater<ITeamUser>(
                teamUserAccount,
                new UserLeaderboardGetter(teamOperations),
                new MyUserEntryGetter(teamUserAccount)
            ),
            new ShowUserTeamEvaluator()
        );

    public ITabButtonController CreateTabButtonController() => new TopUsersTabButtonController(tabButtonProvider);
}
