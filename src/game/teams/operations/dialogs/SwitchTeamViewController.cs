/*
 * Fills the view with both teams, then polls it once per step until it has closed. A button press
 * records the answer and closes the view, which ends the polling.
 */
using CorvaneModules.TeamBanners;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Shows the two teams side by side and waits for the answer; a view closed any other way is a no.</summary>
public sealed class SwitchTeamViewController(
    IViewProvider viewProvider,
    IBannerRepository teamBanners,
    SwitchTeamInfo switchTeamInfo
) : ISwitchTeamViewController
{
    private ISwitchTeamView? switchTeamView;
    /// <summary>
    /// Stays false unless yes is pressed, which makes any other way of closing a no.
    /// </summary>
    private bool confirmedSwitch;

    public IEnumerator ShowView(EnumeratorResult<bool> result)
    {
        var view = switchTeamView = viewProvider.ShowSwitchTeamView();
        view.SetCurrentTeamName(switchTeamInfo.CurrentTeamName);
        var current = teamBanners.GetBanner(switchTeamInfo.CurrentTeamBanner);
        view.SetCurrentTeamBanner(current.Atlas, current.Sprite);
        view.SetNewTeamName(switchTeamInfo.NewTeamName);
        var next = teamBanners.GetBanner(switchTeamInfo.NewTeamBanner);
        view.SetNewTeamBanner(next.Atlas, next.Sprite);
        view.YesPressed += OnYes;
        view.NoPressed += OnNo;
        // The second test ends the wait when the view's object is gone without ever getting a
        // closing result.
        while (view.ClosingResult is null && view.SceneObject.IsAlive())
            yield return null;
        // Needed when the view closed without a button; after a press the handlers are already
        // gone, and removing them again does nothing.
        view.YesPressed -= OnYes;
        view.NoPressed -= OnNo;
        result.value = confirmedSwitch;
    }

    private void OnYes() => Answer(true);

    private void OnNo() => Answer(false);

    private void Answer(bool switching)
    {
        confirmedSwitch = switching;
        // Removed before closing, so a second press cannot change the answer.
        switchTeamView!.YesPressed -= OnYes;
        switchTeamView.NoPressed -= OnNo;
        switchTeamView.Close(0);
    }
}
