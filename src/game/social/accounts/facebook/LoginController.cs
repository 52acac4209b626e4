/*
 * Runs the Facebook login and logout commands for the player and writes how they ended into the
 * result holder the caller passes in. A login runs on its own fiber while Login polls it, so that
 * a return to the foreground can end it from outside. The Android variant does just that and
 * leaves a cancelled result, which Login then passes over without a dialog. A logout first waits
 * for the player's answer and runs the command only on a yes.
 */
using CorvaneModules.Foundation;
using CorvaneModules.Localization;

namespace CorvaneModules.FacebookSynchronization;

/// <summary>A Facebook login that the player sees through: a failure that was not a cancel gets a dialog.</summary>
public interface ILoginController
{
    IEnumerator Login(EnumeratorResult<IAccountConnectionResult> result);
}

/// <inheritdoc cref="ILoginController"/>
public class LoginController(
    ICommandFactory commandFactory,
    IConnectionErrorController connectionErrorController,
    IApplicationLifeCycleEvents applicationLifeCycleEvents
) : ILoginController
{
    protected readonly Fiber fiber = new();

    public virtual IEnumerator Login(EnumeratorResult<IAccountConnectionResult> result)
    {
        fiber.Start(commandFactory.CreateFacebookLoginCommand().Run(result));
        applicationLifeCycleEvents.ApplicationWillEnterForeground += () => HandleApplicationResume(result);
        while (!fiber.IsTerminated)
            yield return null;
        // A missing result and a cancel end quietly. The Android cancel is (false, true, message):
        // it carries an error, so the WasCancelled test is what keeps the dialog away.
        if (result.value is not { } outcome || outcome.DidCompleteWithoutError() || outcome.WasCancelled)
            yield break;
        yield return connectionErrorController.ShowLoginError(outcome.Error);
    }

    protected virtual void HandleApplicationResume(EnumeratorResult<IAccountConnectionResult> result) { }
}

/// <summary>On the phone, coming back to the game while the login screen is still open cancels the login.</summary>
public sealed class LoginControllerAndroid(
    ICommandFactory commandFactory,
    IConnectionErrorController connectionErrorController,
    IApplicationLifeCycleEvents applicationLifeCycleEvents
) : LoginController(commandFactory, connectionErrorController, applicationLifeCycleEvents)
{
    protected override void HandleApplicationResume(EnumeratorResult<IAccountConnectionResult> result)
    {
        if (fiber.IsTerminated)
            return;
        // Filled in before Login resumes, because Login reads this result as soon as its loop sees
        // the fiber terminated.
        result.value = new AccountConnectionResult(false, true, L.Get("App minimized while logging in"));
        fiber.Terminate();
    }
}

/// <summary>A Facebook logout that asks the player first.</summary>
public interface ILogoutController
{
    IEnumerator Logout(EnumeratorResult<IAccountConnectionResult> result);
}

/// <inheritdoc cref="ILogoutController"/>
public sealed class LogoutController(
    ICommandFactory commandFactory,
    CorvaneModules.BriskUi.SharedViewControllers.IBasicDialogViewController basicDialogViewController,
    CorvaneModules.ExternalAccounts.LogoutOptions logoutOptions
) : ILogoutController
{
    public IEnumerator Logout(EnumeratorResult<IAccountConnectionResult> result)
    {
        var question = basicDialogViewController.ShowBasicDialogView(
            L.Get("Logging out"),
            L.Get("Are you sure you want to log out? You will lose unaccepted items from your friends."),
            L.Get("Yes"),
            L.Get("No")
        );
        var answer = new EnumeratorResult<object>();
        yield return basicDialogViewController.WaitForClosingResult(question, answer);
        // Only the integer 0 goes on to the logout; a null answer or any other value counts as a
        // no.
        if (answer.value is not 0)
        {
            // Still logged in and cancelled, with no error: HasError and DidCompleteWithoutError
            // are both false, so callers must look at WasCancelled to tell this case.
            result.value = new AccountConnectionResult(true, true, null);
            yield break;
        }
        yield return commandFactory.CreateFacebookLogoutCommand(logoutOptions).Run(result);
        // A command that left no result is treated as having no error.
        if (result.value?.HasError() ?? false)
            basicDialogViewController.ShowBasicDialogView(
                L.Get("Sorry"),
                L.Get("There was an error logging out. Please try again later."),
                L.Get("OK")
            );
    }
}
