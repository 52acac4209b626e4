/*
 * Opens the team screen in one fiber and replaces it after an account change in another. Run
 * starts Open, which creates a controller and shows its view only if the initialize command
 * reports true. On a login or logout, Reopen closes the showing view, waits until it is gone and
 * calls Run, so the checks are repeated too.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// Runs the checks with the wait message up, then shows the team screen; a login or logout while it shows closes it and
/// opens it again for the new account.
/// </summary>
public sealed class OpenTeamViewFlow : IOpenTeamViewFlow
{
    private readonly ICommandFactory commandFactory;
    private readonly ITeamViewControllerFactory teamViewControllerFactory;
    private readonly IDialogDisplayer dialogDisplayer;
    private readonly Fiber runFiber = new();
    /// <summary>
    /// Kept apart from runFiber because Reopen calls Run, which starts nothing while runFiber is
    /// busy.
    /// </summary>
    private readonly Fiber reopenViewFiber = new();
    /// <summary>
    /// Stays set after its view has closed, so IsViewShowing, not a null test, tells whether the
    /// screen is up.
    /// </summary>
    private ITeamViewController? teamViewController;

    public OpenTeamViewFlow(
        ITeamUserAccount teamUserAccount,
        ICommandFactory commandFactory,
        ITeamViewControllerFactory teamViewControllerFactory,
        IDialogDisplayer dialogDisplayer
    )
    {
        this.commandFactory = commandFactory;
        this.teamViewControllerFactory = teamViewControllerFactory;
        this.dialogDisplayer = dialogDisplayer;
        teamUserAccount.MyAccount.LoggedIn += OnAccountChanged;
        teamUserAccount.MyAccount.LoggedOut += OnAccountChanged;
    }

    public void Run()
    {
        if (runFiber.IsTerminated)
            runFiber.Start(Open());
    }

    public bool IsRunning() => !runFiber.IsTerminated || teamViewController?.IsViewShowing() == true;

    private IEnumerator Open()
    {
        yield return dialogDisplayer.ShowWaitMessageUntilExit();
        var result = new EnumeratorResult<bool>();
        yield return commandFactory.CreateTeamInitializeCommand().Run(result);
        if (!result.value)
            yield break;
        teamViewController = teamViewControllerFactory.CreateTeamViewController();
        teamViewController.ShowView();
    }

    private void OnAccountChanged()
    {
        // A logout followed by a login during one reopening starts a single Reopen, as the second
        // event finds the fiber busy.
        if (teamViewController?.IsViewShowing() == true && reopenViewFiber.IsTerminated)
            reopenViewFiber.Start(Reopen());
    }

    private IEnumerator Reopen()
    {
        teamViewController!.CloseView();
        // Open overwrites teamViewController, so the old view has to be gone before Run is called.
        while (teamViewController.IsViewShowing())
            yield return null;
        Run();
    }
}
