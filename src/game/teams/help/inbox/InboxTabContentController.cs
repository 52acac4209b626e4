/*
 * Runs the inbox's tab from the creation of its content to its destruction. Creation builds the
 * list controller and hooks its events; each showing starts a refresh, which waits for the
 * synchronization and then fills the list or shows the empty text. A consumed item starts the same
 * refresh. Refreshing and opening a team's page use separate fibers, and both end before the list
 * controller is torn down.
 */
using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamsUILists;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>
/// The inbox's tab: each showing reads the inbox afresh and marks it read; an answered or claimed row reads it again;
/// an invitation's row opens the inviting team's page.
/// </summary>
public sealed class InboxTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    IListWidgetControllerFactory listWidgetControllerFactory,
    IInbox inbox,
    IViewInboxStateWriter viewInboxStateWriter,
    ITeamUserAccount teamUserAccount,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    Fiber refreshFiber,
    Fiber viewFiber
) : TabContentControllerBase<IInboxTabContent>(tabContentProvider, teamTabEvents)
{
    /// <summary>
    /// Set from the content's creation until its destruction, and null outside that span.
    /// </summary>
    private IInboxListWidgetController? inboxListWidgetController;

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        inboxListWidgetController = listWidgetControllerFactory.CreateInboxListWidgetController(
            content.GetListWidget()
        );
        inboxListWidgetController.ItemConsumed += OnItemConsumed;
        inboxListWidgetController.EntryPressed += OnEntryPressed;
        content.ShowInboxItems();
    }

    protected override void OnContentShown()
    {
        refreshFiber.Start(Refresh());
        viewInboxStateWriter.SetIsBeingViewed(true);
        // Lowers the badge at once, without waiting for the refresh, which sets the count again
        // from the lives it finds.
        inbox.SetItemsRead();
    }

    protected override void OnContentHidden() => viewInboxStateWriter.SetIsBeingViewed(false);

    protected override void OnContentWillBeDestroyed()
    {
        // The fibers end first, so that a waiting Refresh cannot resume on a list that is already
        // torn down.
        refreshFiber.Terminate();
        viewFiber.Terminate();
        if (inboxListWidgetController is null)
            return;
        inboxListWidgetController.ItemConsumed -= OnItemConsumed;
        inboxListWidgetController.EntryPressed -= OnEntryPressed;
        inboxListWidgetController.TearDown();
        inboxListWidgetController = null;
    }

    public override string GetIdentifier() => InboxTabButtonController.INBOX;

    private IEnumerator Refresh()
    {
        // Refresh starts only from shown content or from a row of this list, and its fiber ends
        // before the field is cleared, so the field is set here.
        var list = inboxListWidgetController!;
        list.ShowLoading();
        inbox.Synchronize();
        // Synchronize only starts the reading; the inbox's items are up to date after this wait,
        // so IsEmpty must not be asked earlier.
        yield return inbox.WaitForSynchronization();
        var content = GetContent();
        if (inbox.IsEmpty())
        {
            // The list is emptied as well as hidden, so that claimed or answered rows do not
            // linger in it.
            list.ApplyNewListData([]);
            content.ShowInboxInfo(EmptyInboxText());
        }
        else
        {
            content.ShowInboxItems();
            list.ApplyNewListData(inbox.GetItems());
        }
        list.ShowList();
        // Read while viewed: once the lives are claimed, nothing keeps the badge.
        inbox.SetItemsRead();
    }

    /// <summary>
    /// Only a team's owner reads about requests to join, because the synchronizer fetches them for
    /// the owner alone.
    /// </summary>
    private string EmptyInboxText() =>
        teamUserAccount.IsTeamOwner
            ? string.Format(
                CultureInfo.InvariantCulture,
                L.Get(
                    "Here you will be able to see and claim extra Lives shared by your Team members. Other players' request to join {0} will also show up here."
                ),
                teamUserAccount.MyTeam.Name
            )
            : L.Get("Here you will be able to see and claim extra Lives shared by your Team members.");

    private void OnEntryPressed(PressedEntryData<InboxItem> pressed)
    {
        // Matches only an invitation whose team id is not null; a press on any other row does
        // nothing.
        if (pressed.EntryData is Invite { TeamData.Id: { } teamId })
            viewFiber.Start(aboutTeamViewDisplayer.ShowAboutTeamView(teamId));
    }

    /// <summary>
    /// Uses the same fiber as the refresh on showing, so both ways of refreshing share one slot.
    /// </summary>
    private void OnItemConsumed() => refreshFiber.Start(Refresh());
}
