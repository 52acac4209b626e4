using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamsUILists;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>
/// A ranking tab: the world's list or the player's country's, switched by the tab's two buttons, and a row that opens
/// a team's page. Subclasses make the list and say which team a row opens.
/// </summary>
public abstract class LeaderboardTabContentControllerBase<TContent, TEntry>(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    LeaderboardListUpdater<TEntry> leaderboardListUpdater
) : TabContentControllerBase<TContent>(tabContentProvider, teamTabEvents)
    where TContent : class, ILeaderboardTabContent
    where TEntry : class
{
    private readonly Fiber refreshFiber = new();
    private readonly Fiber aboutViewFiber = new();
    private IListWidgetController<TEntry>? listWidgetController;

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        content.GlobalPressed += ShowWorld;
        content.LocalPressed += ShowCountry;
        listWidgetController = CreateList(content.GetListWidget());
        listWidgetController.EntryPressed += OnEntryPressed;
        ShowWorld();
    }

    /// <summary>The list of this tab's rows, over the content's list widget.</summary>
    protected abstract IListWidgetController<TEntry> CreateList(IListWidget listWidget);

    /// <summary>The team whose page a pressed row opens, or null when it opens none.</summary>
    protected abstract string? TeamOf(TEntry entry);

    private void ShowWorld()
    {
        GetContent().SelectGlobalButton();
        refreshFiber.Start(leaderboardListUpdater.UpdateListWithGlobalLeaderboard(listWidgetController!));
    }

    private void ShowCountry()
    {
        GetContent().SelectLocalButton();
        refreshFiber.Start(leaderboardListUpdater.UpdateListWithLocalLeaderboard(listWidgetController!));
    }

    private void OnEntryPressed(PressedEntryData<TEntry> pressedEntryData)
    {
        if (aboutViewFiber.IsTerminated && TeamOf(pressedEntryData.EntryData) is { Length: > 0 } teamId)
            aboutViewFiber.Start(aboutTeamViewDisplayer.ShowAboutTeamView(teamId));
    }

    protected override void OnContentWillBeDestroyed()
    {
        var content = GetContent();
        content.GlobalPressed -= ShowWorld;
        content.LocalPressed -= ShowCountry;
        refreshFiber.Terminate();
        aboutViewFiber.Terminate();
        if (listWidgetController is null)
            return;
        listWidgetController.EntryPressed -= OnEntryPressed;
        listWidgetController.TearDown();
    }

    protected override void OnContentShown() { }

    protected override void OnContentHidden() { }
}
