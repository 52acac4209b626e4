/*
 * Fits the shared ranking tab to players by supplying a list of player rows and the team behind a
 * pressed row. Switching between world and country, filling the list and opening the page stay
 * with the base.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamsUILists;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>The best players of the world or the player's country; a player's row opens their team's page.</summary>
public sealed class TopUsersTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IListWidgetControllerFactory listWidgetControllerFactory,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    LeaderboardListUpdater<ITeamUser> userLeaderboardListUpdater,
    ShowUserTeamEvaluator showUserTeamEvaluator
)
    : LeaderboardTabContentControllerBase<ILeaderboardTabContent, ITeamUser>(
        tabContentProvider,
        teamTabEvents,
        aboutTeamViewDisplayer,
        userLeaderboardListUpdater
    )
{
    protected override IListWidgetController<ITeamUser> CreateList(IListWidget listWidget) =>
        listWidgetControllerFactory.CreateLeaderboardUserListWidgetController(listWidget);

    /// <summary>
    /// Null for a player without a team or with an empty team id, and the base then ignores the
    /// press; otherwise the page opened is the team's, not the player's.
    /// </summary>
    protected override string? TeamOf(ITeamUser user) =>
        showUserTeamEvaluator.ShouldShowUserTeam(user) ? user.TeamId : null;

    public override string GetIdentifier() => ContentIdentifiers.TOP_USERS_IDENTIFIER;
}
