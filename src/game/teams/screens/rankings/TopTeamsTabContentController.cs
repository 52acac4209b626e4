/*
 * Adds the teams' own parts to the shared ranking tab: a list of team rows, the pressed team's id
 * as the page to open, and the search view. The base switches between world and country, fills the
 * list and opens the page. The search runs on a fiber of its own, so it neither stops a refresh
 * nor waits for an open team page.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamsUILists;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>The best teams of the world or the player's country; a team's row opens its page.</summary>
public sealed class TopTeamsTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IListWidgetControllerFactory listWidgetControllerFactory,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    ISearchViewDisplayer searchViewDisplayer,
    LeaderboardListUpdater<ITeam> teamLeaderboardListUpdater
)
    : LeaderboardTabContentControllerBase<ITeamsLeaderboardTabContent, ITeam>(
        tabContentProvider,
        teamTabEvents,
        aboutTeamViewDisplayer,
        teamLeaderboardListUpdater
    )
{
    private readonly Fiber searchFiber = new();

    protected override void OnContentInstantiated()
    {
        // Hooked before the base makes the list and starts the first refresh, for the world.
        GetContent().SearchPressed += OnSearchPressed;
        base.OnContentInstantiated();
    }

    protected override IListWidgetController<ITeam> CreateList(IListWidget listWidget) =>
        listWidgetControllerFactory.CreateLeaderboardTeamListWidgetController(listWidget);

    /// <summary>
    /// An empty id opens no page, as the base asks for a length above zero.
    /// </summary>
    protected override string? TeamOf(ITeam team) => team.Id;

    // A press while the search shows starts it anew.
    private void OnSearchPressed() => searchFiber.Start(searchViewDisplayer.ShowSearchView());

    protected override void OnContentWillBeDestroyed()
    {
        GetContent().SearchPressed -= OnSearchPressed;
        // Ends a search still running before the base lets go of the list and its own fibers.
        searchFiber.Terminate();
        base.OnContentWillBeDestroyed();
    }

    public override string GetIdentifier() => ContentIdentifiers.TOP_TEAMS_IDENTIFIER;
}
