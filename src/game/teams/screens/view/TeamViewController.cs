/*
 * Ties one team view to the team events from ShowView until TearDown. A join or leave starts a
 * fiber that closes the tabs, synchronizes the team and then picks a tab set again from the
 * account and access state. The close button and a lost connection go through CloseView, which
 * tears down before closing the view; a view destroyed in another way reaches TearDown by its own
 * event.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// Shows the team screen with the tab set that fits the player, swaps it after a join or a leave once the own team is
/// read again, and closes the screen when the team connection is lost.
/// </summary>
public sealed class TeamViewController(
    ITeamViewStateSetter teamViewStateSetter,
    ITeamUserAccount teamUserAccount,
    ITeamSynchronizer teamSynchronizer,
    ITeamsAccessState teamsAccessState,
    IViewProvider viewProvider,
    ITabSetProvider tabSetProvider,
    ITeamEvents teamEvents
) : ITeamViewController
{
    private readonly Fiber synchronizeFiber = new();
    private ITeamView? teamView;
    private ITabSetWidget? currentTabSetWidget;
    private bool subscribed;

    public void ShowView()
    {
        teamView = viewProvider.ShowTeamView();
        teamView.ClosePressed += CloseView;
        teamView.OnViewDestroyed += TearDown;
        teamEvents.PlayerJoinedTeam += SynchronizeAndSwitch;
        teamEvents.PlayerLeftTeam += SynchronizeAndSwitch;
        teamEvents.ConnectionLost += CloseView;
        subscribed = true;
        // The tabs are in place before SetOpen tells the state's listeners.
        ShowCorrectTabSet();
        teamViewStateSetter.SetOpen();
    }

    public void CloseView()
    {
        var view = teamView;
        // Unsubscribes first, so the destruction that follows the closing does not call TearDown
        // again.
        TearDown();
        view?.Close();
    }

    public bool IsViewShowing() => teamView is UIView view && view.IsAlive() && view.ClosingResult is null;

    private void ShowCorrectTabSet()
    {
        if (teamView is null)
            return;
        // The lock is asked first, so a team member whose teams are locked still gets the locked
        // set.
        var tabSet =
            !teamsAccessState.IsUnlocked() ? tabSetProvider.InstantiateTeamsNotUnlockedTabSet()
            : teamUserAccount.IsTeamMember ? tabSetProvider.InstantiatePlayerPartOfTeamTabSet()
            : tabSetProvider.InstantiatePlayerNotPartOfTeamTabSet();
        var parent = teamView.TabSetsParent;
        tabSet.SetParent(parent.Transform);
        tabSet.SetLayer(teamView.ViewLayer);
        tabSet.SetSize(parent.Size);
        // The new set is already placed when an earlier one closes; after a join or leave there is
        // none left here, as Switch has closed it.
        currentTabSetWidget?.Close();
        currentTabSetWidget = tabSet;
    }

    private void SynchronizeAndSwitch() => synchronizeFiber.Start(Switch());

    private IEnumerator Switch()
    {
        // The old tabs fit the membership from before the event, so they go before the wait for
        // the synchronizer.
        CloseTabSet();
        var result = new EnumeratorResult<ITeamSynchronizeResult>();
        yield return teamSynchronizer.Synchronize(result);
        // A failed read leaves the screen without tabs until it is opened again.
        if (result.value is { WasSuccessful: true })
            ShowCorrectTabSet();
    }

    private void CloseTabSet()
    {
        currentTabSetWidget?.Close();
        currentTabSetWidget = null;
    }

    private void TearDown()
    {
        // Stopped before the rest, so that a pending Switch cannot put new tabs into a view that
        // is going away.
        synchronizeFiber.Terminate();
        if (subscribed && teamView is not null)
        {
            teamView.ClosePressed -= CloseView;
            teamView.OnViewDestroyed -= TearDown;
            teamEvents.PlayerJoinedTeam -= SynchronizeAndSwitch;
            teamEvents.PlayerLeftTeam -= SynchronizeAndSwitch;
            teamEvents.ConnectionLost -= CloseView;
            // Cleared before the listeners of SetClosed run, so one that calls CloseView in turn
            // does not pass through this block a second time.
            subscribed = false;
            CloseTabSet();
            teamViewStateSetter.SetClosed();
        }
    }
}
