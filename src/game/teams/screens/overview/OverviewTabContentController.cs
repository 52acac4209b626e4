/*
 * Runs the own team's page with three fibers: one loads and draws the team, one shows the about
 * view and one removes a member. Once the content exists, the member list and its pop-up are built
 * and the first load starts. Refresh keeps the loaded team in a field that the about button reads,
 * then fills the list; a successful removal runs it again. Destroying the content stops the first
 * two fibers, while a removal under way goes on and checks HasContent before it touches the page.
 */
using System.Globalization;
using CorvaneModules.Localization;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// The own team's members by score with the player's own row standing out; the about button opens the own team's
/// about view, and the owner removes a member through the pop-up on their row.
/// </summary>
public sealed class OverviewTabContentController(
    ITabContentProvider tabContentProvider,
    ITeamTabEvents teamTabEvents,
    ITeamUserAccount teamUserAccount,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    ITeamOperations teamOperations,
    IListWidgetControllerFactory listWidgetControllerFactory,
    IPopupWidgetControllerFactory popupWidgetControllerFactory,
    ISorter<ITeamUser> memberSorter
) : TabContentControllerBase<IOverviewTabContent>(tabContentProvider, teamTabEvents)
{
    /// <summary>
    /// The team is requested with these fields only, so a page that shows more of it has to name
    /// the field here.
    /// </summary>
    private static readonly List<string> Fields = ["members", "membersCount", "owner"];

    private readonly Fiber refreshFiber = new();
    private readonly Fiber aboutViewFiber = new();
    private readonly Fiber removeMemberFiber = new();
    /// <summary>
    /// Null until the first load ends, so the about button does nothing before then.
    /// </summary>
    private ITeam? team;
    private IListWidgetController<ITeamUser>? memberListWidgetController;
    private IRemoveMemberPopupWidgetController? removeMemberPopupWidgetController;

    protected override void OnContentInstantiated()
    {
        var content = GetContent();
        content.AboutPressed += OnAboutPressed;
        memberListWidgetController = listWidgetControllerFactory.CreateMemberListWidgetController(
            content.GetListWidget()
        );
        removeMemberPopupWidgetController = popupWidgetControllerFactory.CreateRemoveMemberPopupWidgetController(
            content.transform,
            memberListWidgetController
        );
        removeMemberPopupWidgetController.Setup();
        removeMemberPopupWidgetController.RemoveMemberPressed += OnRemoveMemberPressed;
        refreshFiber.Start(Refresh());
    }

    private IEnumerator Refresh()
    {
        memberListWidgetController!.ShowLoading();
        var read = new EnumeratorResult<ITeam>();
        yield return teamOperations.GetUserTeam(Fields, read);
        // The content can be gone by now: a Refresh that runs inside a removal isn't stopped when
        // refreshFiber is terminated.
        if (!HasContent)
            yield break;
        // A read without a value becomes Team.Null, so the code below can draw the label and the
        // list without null checks.
        team = read.value ?? Team.Null;
        var content = GetContent();
        content.SetMemberCountLabel(
            string.Format(
                CultureInfo.InvariantCulture,
                L.Get("Members: {0}/{1}"),
                team.MemberCount,
                TeamData.MAX_MEMBER_COUNT
            )
        );
        // The name comes from the player's account, as Fields doesn't ask for it.
        content.SetTeamName(teamUserAccount.MyTeam.Name ?? "");
        memberListWidgetController.ApplyNewListData(memberSorter.Sort(team.GetMembers()));
        memberListWidgetController.ShowList();
        memberListWidgetController.EmphasizeEntry(teamUserAccount.MyTeamUser);
    }

    private void OnAboutPressed()
    {
        // Needs a loaded team with a non-empty Id, and ignores a press while an earlier about view
        // is still running.
        if (team?.Id is { Length: > 0 } id && aboutViewFiber.IsTerminated)
            aboutViewFiber.Start(aboutTeamViewDisplayer.ShowAboutTeamView(id));
    }

    private void OnRemoveMemberPressed(ITeamUser member)
    {
        // One removal runs at a time. A press during another is dropped, not queued, and leaves
        // the pop-up as it is.
        if (!removeMemberFiber.IsTerminated)
            return;
        removeMemberPopupWidgetController?.Hide();
        removeMemberFiber.Start(RemoveMember(member));
    }

    /// <summary>
    /// The list is reloaded only when the operation reports true; otherwise the member stays in
    /// view.
    /// </summary>
    private IEnumerator RemoveMember(ITeamUser member)
    {
        var removed = new EnumeratorResult<bool>();
        yield return teamOperations.RemoveMemberFromTeam(member, removed);
        // A removal that ends after the content is gone leaves it be.
        if (removed.value && HasContent)
            yield return Refresh();
    }

    protected override void OnContentWillBeDestroyed()
    {
        GetContent().AboutPressed -= OnAboutPressed;
        refreshFiber.Terminate();
        aboutViewFiber.Terminate();
        // The pop-up controller was built on the list controller, so it's unhooked and torn down
        // before the list.
        if (removeMemberPopupWidgetController is { } popup)
        {
            popup.RemoveMemberPressed -= OnRemoveMemberPressed;
            popup.TearDown();
        }
        memberListWidgetController?.TearDown();
    }

    protected override void OnContentShown() { }

    /// <summary>
    /// Closes an open pop-up, so that it isn't still there when the player comes back to the tab.
    /// </summary>
    protected override void OnContentHidden() => removeMemberPopupWidgetController?.Hide();

    public override string GetIdentifier() => OverviewTabButtonController.OVERVIEW;
}
