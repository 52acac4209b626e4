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
) : TabContentControllerBase<ILeaderboardTabContent>(tabContentProvider, teamTabEvents)
{
    private readonly Fiber refreshFiber = new();
    private readonly Fiber aboutViewFiber = new();
    private IListWidgetController<ITeamUser>? listWidgetController;

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        content.GlobalPressed += ShowWorld;
        content.LocalPressed += ShowCountry;
        listWidgetController = listWidgetControllerFactory.CreateLeaderboardUserListWidgetController(
            content.GetListWidget()
        );
        listWidgetController.EntryPressed += OnEntryPressed;
        ShowWorld();
    }

    private void ShowWorld()
    {
        GetContent().SelectGlobalButton();
        refreshFiber.Start(userLeaderboardListUpdater.UpdateListWithGlobalLeaderboard(listWidgetController!));
    }

    private void ShowCountry()
    {
        GetContent().SelectLocalButton();
        refreshFiber.Start(userLeaderboardListUpdater.UpdateListWithLocalLeaderboard(listWidgetController!));
    }

    private void OnEntryPressed(PressedEntryData<ITeamUser> pressed)
    {
        var user = pressed.EntryData;
        if (aboutViewFiber.IsTerminated && showUserTeamEvaluator.ShouldShowUserTeam(user))
            aboutViewFiber.Start(aboutTeamViewDisplayer.ShowAboutTeamView(user.TeamId!));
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

    public override string GetIdentifier() => ContentIdentifiers.TOP_USERS_IDENTIFIER;
}
