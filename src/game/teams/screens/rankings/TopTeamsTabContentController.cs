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
) : TabContentControllerBase<ITeamsLeaderboardTabContent>(tabContentProvider, teamTabEvents)
{
    private readonly Fiber refreshFiber = new();
    private readonly Fiber aboutViewFiber = new();
    private readonly Fiber searchFiber = new();
    private IListWidgetController<ITeam>? listWidgetController;

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        content.GlobalPressed += ShowWorld;
        content.LocalPressed += ShowCountry;
        content.SearchPressed += OnSearchPressed;
        listWidgetController = listWidgetControllerFactory.CreateLeaderboardTeamListWidgetController(
            content.GetListWidget()
        );
        listWidgetController.EntryPressed += OnEntryPressed;
        ShowWorld();
    }

    private void ShowWorld()
    {
        GetContent().SelectGlobalButton();
        refreshFiber.Start(teamLeaderboardListUpdater.UpdateListWithGlobalLeaderboard(listWidgetController!));
    }

    private void ShowCountry()
    {
        GetContent().SelectLocalButton();
        refreshFiber.Start(teamLeaderboardListUpdater.UpdateListWithLocalLeaderboard(listWidgetController!));
    }

    // A press while the search shows starts it anew.
    private void OnSearchPressed() => searchFiber.Start(searchViewDisplayer.ShowSearchView());

    private void OnEntryPressed(PressedEntryData<ITeam> pressed)
    {
        if (aboutViewFiber.IsTerminated && pressed.EntryData.Id is { Length: > 0 } id)
            aboutViewFiber.Start(aboutTeamViewDisplayer.ShowAboutTeamView(id));
    }

    protected override void OnContentWillBeDestroyed()
    {
        var content = GetContent();
        content.GlobalPressed -= ShowWorld;
        content.LocalPressed -= ShowCountry;
        content.SearchPressed -= OnSearchPressed;
        refreshFiber.Terminate();
        aboutViewFiber.Terminate();
        if (listWidgetController is null)
            return;
        listWidgetController.EntryPressed -= OnEntryPressed;
        listWidgetController.TearDown();
    }

    protected override void OnContentShown() { }

    protected override void OnContentHidden() { }

    public override string GetIdentifier() => ContentIdentifiers.TOP_TEAMS_IDENTIFIER;
}
