/*
 * Fills in what the base page leaves open for the player's own team: which view to show, how to
 * download the team and where to read it. The buttons follow from ownership, and their events are
 * attached when the view is shown and detached before it closes. Edit and leave each run in a
 * fiber of their own.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The own team's page: edit for its owner, and leaving, which asks first.</summary>
public sealed class AboutMyTeamViewController(
    IViewProvider viewProvider,
    IBannerRepository teamBanners,
    ITeamUserAccount teamUserAccount,
    IEditViewDisplayer editViewDisplayer,
    ITeamOperations teamOperations,
    ITeamSynchronizer teamSynchronizer,
    ILeaveViewDisplayer leaveViewDisplayer,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents
) : AboutTeamViewControllerBase(teamEvents, teamBanners)
{
    /// <summary>
    /// Each fiber blocks only a second press of its own button while its dialog or call is still
    /// running.
    /// </summary>
    private readonly Fiber leaveFiber = new();
    private readonly Fiber editFiber = new();

    /// <summary>
    /// Holds only once ShowAndGetView has supplied the view, which gives the base the type cast to
    /// here.
    /// </summary>
    private IAboutMyTeamView MyView => (IAboutMyTeamView)View!;

    protected override IAboutTeamView ShowAndGetView() => viewProvider.ShowAboutMyTeamView();

    /// <summary>
    /// The result is dropped, as GetTeam reads the team from the account afterwards.
    /// </summary>
    protected override IEnumerator DownloadTeamFromCloud() => teamSynchronizer.Synchronize(new());

    protected override ITeam GetTeam() => teamUserAccount.MyTeam;

    protected override void UpdateViewSpecificData(ITeam team)
    {
        // An exact comparison of ids, with no regard to culture or case folding.
        if (string.Equals(team.OwnerId, teamUserAccount.MyProfileId, StringComparison.Ordinal))
            MyView.ShowOwnerButtons();
        else
            MyView.ShowMemberButtons();
    }

    protected override void OnViewShown()
    {
        base.OnViewShown();
        MyView.EditPressed += OnEditPressed;
        MyView.LeavePressed += OnLeavePressed;
    }

    protected override void OnViewWillClose()
    {
        base.OnViewWillClose();
        MyView.EditPressed -= OnEditPressed;
        MyView.LeavePressed -= OnLeavePressed;
    }

    private void OnEditPressed()
    {
        if (editFiber.IsTerminated)
            editFiber.Start(Edit());
    }

    private IEnumerator Edit()
    {
        yield return editViewDisplayer.ShowEditView(TeamSettings.CreateFromTeam(teamUserAccount.MyTeam), new());
        // Redraws after the edit view ends, whatever its outcome, since its result is not read
        // here.
        UpdateView();
    }

    private void OnLeavePressed()
    {
        if (leaveFiber.IsTerminated)
            leaveFiber.Start(Leave());
    }

    private IEnumerator Leave()
    {
        var sure = new EnumeratorResult<bool>();
        yield return leaveViewDisplayer.ShowLeaveView(sure);
        if (!sure.value)
            yield break;
        // Comes after the confirmation, so the wait message covers only the call and not the
        // question.
        yield return dialogDisplayer.ShowWaitMessageUntilExit();
        var left = new EnumeratorResult<bool>();
        yield return teamOperations.LeaveTeam(left);
        // The team screen swaps its tabs on the leave.
        if (left.value)
            CloseView();
    }
}
