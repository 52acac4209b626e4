/*
 * Drives the join tab. Once the content exists, it makes the list controller, subscribes to the
 * presses and starts a fiber that fetches the teams and fills the list. Fetching, searching,
 * viewing a team and joining have a fiber each, so one does not hold up another. Before the
 * content goes, the handlers are detached and the list is torn down.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Lists the joinable teams once, when the tab is first shown; a row's join joins, a row opens its team.</summary>
public sealed class JoinTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IListWidgetControllerFactory listWidgetControllerFactory,
    ITeamJoiner teamJoiner,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    ISearchViewDisplayer searchViewDisplayer
) : TabContentControllerBase<IJoinTabContent>(tabContentProvider, teamTabEvents)
{
    private readonly Fiber refreshFiber = new();
    private readonly Fiber searchFiber = new();
    private readonly Fiber aboutViewFiber = new();
    private readonly Fiber joinFiber = new();
    /// <summary>
    /// Null until the content is instantiated, which is why the teardown checks it.
    /// </summary>
    private IJoinTeamListWidgetController? teamListWidgetController;

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        content.SearchPressed += OnSearchPressed;
        teamListWidgetController = listWidgetControllerFactory.CreateJoinTeamListWidgetController(
            content.GetListWidget()
        );
        teamListWidgetController.EntryPressed += OnEntryPressed;
        teamListWidgetController.JoinTeamPressed += OnJoinTeamPressed;
        // Started last, since the coroutine uses the list controller made above.
        refreshFiber.Start(Refresh());
    }

    private IEnumerator Refresh()
    {
        teamListWidgetController!.ShowLoading();
        var teams = new EnumeratorResult<List<ITeam>>();
        yield return teamJoiner.GetJoinableTeams(teams);
        // A result left null becomes an empty list, so the loading look still gives way to the
        // list.
        teamListWidgetController.ApplyNewListData(teams.value ?? []);
        teamListWidgetController.ShowList();
    }

    // A press while the search shows starts it anew.
    private void OnSearchPressed() => searchFiber.Start(searchViewDisplayer.ShowSearchView());

    private void OnEntryPressed(PressedEntryData<ITeam> pressed)
    {
        // A press is ignored while an earlier team's view is still running, and for a team without
        // an id.
        if (aboutViewFiber.IsTerminated && pressed.EntryData.Id is { } id)
            aboutViewFiber.Start(aboutTeamViewDisplayer.ShowAboutTeamView(id));
    }

    private void OnJoinTeamPressed(ITeam team)
    {
        // A join raises the joined event, on which the team screen swaps its tabs.
        if (joinFiber.IsTerminated)
            joinFiber.Start(teamJoiner.JoinTeam(team, new()));
    }

    protected override void OnContentWillBeDestroyed()
    {
        GetContent().SearchPressed -= OnSearchPressed;
        // Stopped before the list is torn down, so that a fetch still under way cannot fill it
        // afterwards.
        refreshFiber.Terminate();
        if (teamListWidgetController is null)
            return;
        teamListWidgetController.EntryPressed -= OnEntryPressed;
        teamListWidgetController.JoinTeamPressed -= OnJoinTeamPressed;
        teamListWidgetController.TearDown();
    }

    protected override void OnContentShown() { }

    protected override void OnContentHidden() { }

    public override string GetIdentifier() => JoinTabButtonController.JOIN;
}
