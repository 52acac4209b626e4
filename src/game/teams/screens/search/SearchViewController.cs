/*
 * Runs one search view from opening to closing. ShowView shows the hint, hooks the events, makes
 * the list and then waits frame by frame for the view to close. Meanwhile a search press runs
 * Search on one fiber, and a pressed row opens a team's page on another. CloseView and the end of
 * ShowView both call Release, which takes a non-null list as the sign that there is still
 * something to let go.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// One opening of the search: teams by name, the player's own lit; a result opens the team's page, and joining one
/// closes the search.
/// </summary>
public sealed class SearchViewController(
    IViewProvider viewProvider,
    IListWidgetControllerFactory listWidgetControllerFactory,
    ITeamOperations teamOperations,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    ITeamUserAccount teamUserAccount,
    ITeamEvents teamEvents
) : ViewControllerBase(teamEvents), ISearchViewController
{
    private const int MostTeamsListed = 100;

    /// <summary>
    /// Both fibers also serve as busy flags: a press starts new work when the fiber's earlier work
    /// has ended.
    /// </summary>
    private readonly Fiber searchFiber = new();
    private readonly Fiber aboutFiber = new();
    private ISearchView? searchView;
    private IListWidgetController<ITeam>? teamListWidgetController;

    public IEnumerator ShowView()
    {
        searchView = viewProvider.ShowSearchView();
        searchView.ShowSearchInfo();
        SetEventHandlers();
        teamListWidgetController = listWidgetControllerFactory.CreateSearchTeamListWidgetController(
            searchView.GetTeamListWidget()
        );
        teamListWidgetController.EntryPressed += OnEntryPressed;
        teamListWidgetController.ShowList();
        // Waits while there is no closing result; the check for life also ends the wait when the
        // view is gone without one.
        while (searchView is UIView { ClosingResult: null } shown && shown.IsAlive())
            yield return null;
        // Closed with every view at a change of screen, the search lets go of the team events and its list all the
        // same, so that no later join or lost connection reaches a controller whose view is gone.
        Release();
    }

    protected override void SetEventHandlers()
    {
        base.SetEventHandlers();
        // Joining a team closes the search through the same method as the close button.
        TeamEvents.PlayerJoinedTeam += CloseView;
        searchView!.SearchPressed += OnSearchPressed;
        searchView.ClosePressed += CloseView;
    }

    protected override void ClearEventHandlers()
    {
        base.ClearEventHandlers();
        TeamEvents.PlayerJoinedTeam -= CloseView;
        searchView!.SearchPressed -= OnSearchPressed;
        searchView.ClosePressed -= CloseView;
    }

    public override void CloseView()
    {
        // Handlers and fibers go before the view closes, so neither acts on a closing view. When
        // the wait in ShowView ends, its own Release finds no list and returns.
        Release();
        (searchView as UIView)?.Close(0);
    }

    private void Release()
    {
        // Makes a second call harmless: with the list already null, nothing is unhooked or torn
        // down twice.
        if (teamListWidgetController is not { } list)
            return;
        ClearEventHandlers();
        searchFiber.Terminate();
        aboutFiber.Terminate();
        list.EntryPressed -= OnEntryPressed;
        list.TearDown();
        teamListWidgetController = null;
    }

    private void OnSearchPressed(string text)
    {
        // A press during a running search is dropped, not queued.
        if (searchFiber.IsTerminated)
            searchFiber.Start(Search(text));
    }

    private IEnumerator Search(string text)
    {
        searchView!.ShowSearchResults();
        teamListWidgetController!.ShowLoading();
        var filters = new SearchFilters();
        filters.SetNameFilter(text);
        var found = new EnumeratorResult<ISearchResult>();
        yield return teamOperations.Search(filters, "_id", true, MostTeamsListed, found);
        // A missing result and one with errors both give an empty list, so the loading state ends
        // either way.
        teamListWidgetController.ApplyNewListData(
            found.value is { } result && result.DidCompleteWithoutErrors() ? result.FoundTeams : []
        );
        teamListWidgetController.ShowList();
        // Comes after the new data is applied, so the emphasis concerns these results and not the
        // former ones.
        teamListWidgetController.EmphasizeEntry(teamUserAccount.MyTeam);
    }

    private void OnEntryPressed(PressedEntryData<ITeam> pressed)
    {
        // A press is ignored while an earlier one's page is still showing, or when the team's id
        // is null or empty.
        if (aboutFiber.IsTerminated && pressed.EntryData.Id is { Length: > 0 } id)
            aboutFiber.Start(aboutTeamViewDisplayer.ShowAboutTeamView(id));
    }
}
