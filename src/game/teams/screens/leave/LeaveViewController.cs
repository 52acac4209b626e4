/*
 * Asks once whether to leave the team. ShowView fills the view and then waits frame by frame until
 * it has a closing result or is no longer alive. A button press stores the answer and closes the
 * view, which ends the wait and lets the answer reach the result.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.TeamBanners;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>One asking before a leave; closed any other way than by its buttons, the answer is no.</summary>
public sealed class LeaveViewController(
    ITeamUserAccount teamUserAccount,
    IViewProvider viewProvider,
    IBannerRepository teamBanners
) : ILeaveViewController
{
    private ILeaveView? leaveView;
    /// <summary>
    /// Stays false unless OnYes runs and is never reset, so an instance fits one showing only.
    /// </summary>
    private bool confirmedLeave;

    public IEnumerator ShowView(EnumeratorResult<bool> result)
    {
        leaveView = viewProvider.ShowLeaveView();
        leaveView.SetMessageText(
            teamUserAccount.IsTeamOwner
                ? L.Get("Are you sure you want to leave your team? You will lose your owner rights.")
                : L.Get("Are you sure you want to leave your team?")
        );
        var team = teamUserAccount.MyTeam;
        leaveView.SetTeamName(team.Name ?? "");
        var banner = teamBanners.GetBanner(team.Banner);
        leaveView.SetTeamBanner(banner.Atlas, banner.Sprite?.name ?? "");
        leaveView.YesPressed += OnYes;
        leaveView.NoPressed += OnNo;
        while (leaveView is UIView { ClosingResult: null } shown && shown.IsAlive())
            yield return null;
        // Needed when the view closed without a button; after a press, Answer has already removed
        // both and this does nothing.
        leaveView.YesPressed -= OnYes;
        leaveView.NoPressed -= OnNo;
        result.value = confirmedLeave;
    }

    private void OnYes() => Answer(true);

    private void OnNo() => Answer(false);

    private void Answer(bool leave)
    {
        confirmedLeave = leave;
        // Detached before closing, so a second press cannot change the answer.
        leaveView!.YesPressed -= OnYes;
        leaveView.NoPressed -= OnNo;
        (leaveView as UIView)?.Close(0);
    }
}
