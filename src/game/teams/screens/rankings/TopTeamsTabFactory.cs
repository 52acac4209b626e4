/*
 * Claims the top teams identifier and makes that tab's button and content controllers. A content
 * controller gets a list updater of its own, which reads the ranking through the team operations
 * and takes the player's country and team from the account.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

public sealed class TopTeamsTabFactory(
    ITabButtonProvider tabButtonProvider,
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IListWidgetControllerFactory listWidgetControllerFactory,
    ITeamUserAccount teamUserAccount,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    ISearchViewDisplayer searchViewDisplayer,
    ITeamOperations teamOperations
) : ITabFactory
{
    public bool HasContentForIdentifier(string identifier) => identifier == ContentIdentifiers.TOP_TEAMS_IDENTIFIER;

    /// <summary>
    /// The getter of the ranking and the getter of the own entry must both deal in ITeam, because
    /// the updater emphasizes what the second returns among the rows the first delivered.
    /// </summary>
    public ITabContentController CreateTabContentController() =>
        new TopTeamsTabContentController(
            tabContentProvider,
            teamTabEvents,
            listWidgetControllerFactory,
            aboutTeamViewDisplayer,
            searchViewDisplayer,
            new LeaderboardListUpdater<ITeam>(
                teamUserAccount,
                new TeamLeaderboardGetter(teamOperations),
                new MyTeamEntryGetter(teamUserAccount)
            )
        );

    public ITabButtonController CreateTabButtonController() => new TopTeamsTabButtonController(tabButtonProvider);
}
