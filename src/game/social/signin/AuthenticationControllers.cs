/*
 * Runs the sign-in and sign-out screens as coroutines that wait for the player and for the account
 * calls. AuthenticationController picks the logout flow when the account reports a logged-in user,
 * and the login flow otherwise. Each flow first writes a failed result with no account kind into
 * the caller's object, and replaces it only after the account call has ended. Views report clicks
 * through events that set local flags, and the flows poll those flags once per step. After an
 * attempt, the result screen must end before the flow closes its own view.
 */
using CorvaneModules.ExternalAccounts;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.PlatformAuthentication;

/// <summary>Runs the login screens or the logout screens, by the login state it finds.</summary>
public interface IAuthenticationController
{
    IEnumerator AuthenticateBasedOnLoginState(EnumeratorResult<AuthenticationResult> result);
}

/// <summary>The login screens.</summary>
public interface ILoginViewController
{
    /// <summary>The player asked for the information screen while the login view is open.</summary>
    event Action<List<string>> InfoViewSelected;

    IEnumerator Login(EnumeratorResult<AuthenticationResult> result);
}

/// <summary>The logout screens.</summary>
public interface ILogoutViewController
{
    IEnumerator Logout(EnumeratorResult<AuthenticationResult> result);
}

/// <summary>The information screen.</summary>
public interface IInfoViewController
{
    event Action Closed;

    IEnumerator Show(List<string> validExternalAccounts);
}

/// <summary>The result screen.</summary>
public interface IAuthenticationResultViewController
{
    IEnumerator Show(AuthenticationResult result);
}

/// <inheritdoc cref="IAuthenticationController"/>
public sealed class AuthenticationController(IAccount account, IAuthenticationControllerFactory controllerFactory)
    : IAuthenticationController
{
    /// <summary>
    /// Kept for as long as the controller, so that ShowInfo can tell whether an earlier information
    /// screen is still running.
    /// </summary>
    private readonly Fiber infoViewFiber = new();

    public IEnumerator AuthenticateBasedOnLoginState(EnumeratorResult<AuthenticationResult> result)
    {
        if (account.IsUserLoggedIn())
        {
            yield return controllerFactory.CreateLogoutViewController().Logout(result);
            yield break;
        }
        var login = controllerFactory.CreateLoginViewController();
        // Subscribed before the login coroutine is yielded, because this method does not go on
        // until that coroutine has ended and would miss the clicks made meanwhile.
        login.InfoViewSelected += ShowInfo;
        yield return login.Login(result);
    }

    // The login flow neither waits for this screen nor closes it.
    private void ShowInfo(List<string> validExternalAccounts)
    {
        // A further click on the info button while the screen is open does nothing, so two
        // information screens never run from this fiber at once.
        if (infoViewFiber.IsTerminated)
            infoViewFiber.Start(controllerFactory.CreateInfoViewController().Show(validExternalAccounts));
    }
}

/// <inheritdoc cref="ILoginViewController"/>
public sealed class LoginViewController(
    IAccount account,
    IExternalAccountRepository externalAccountRepository,
    IAuthenticationViewFactory viewFactory,
    IPersistedAuthenticationInfo authenticationInfo,
    IAuthenticationControllerFactory controllerFactory
) : ILoginViewController
{
    private List<string> externalAccountTypes = [];

    public event Action<List<string>> InfoViewSelected = delegate { };

    public IEnumerator Login(EnumeratorResult<AuthenticationResult> result)
    {
        // Written before anything is shown, so that closing the view without a choice leaves a
        // complete result: not succeeded, with an empty account kind.
        result.value = new(AuthenticationType.Login, false, "");
        // Keeps the repository's order and drops the kinds the account does not support. With
        // "apple" and "facebook" registered and only "facebook" supported, the list is
        // ["facebook"] and the login view gets one button.
        externalAccountTypes =
        [
            .. externalAccountRepository
                .GetRegisteredAccountTypes()
                .Select(registered => registered.AccountType)
                .Where(account.IsPlatformSupported),
        ];
        // The information screen runs to its end before the login view is made. It is marked as
        // shown only afterwards, so a run that stops while it is open shows it again next time.
        if (!authenticationInfo.InfoViewHasBeenShown())
        {
            yield return controllerFactory.CreateInfoViewController().Show(externalAccountTypes);
            authenticationInfo.SetInfoViewAsShown();
        }
        var view = viewFactory.CreateLoginView();
        yield return view.Initialize(externalAccountTypes);
        var (choice, closed, loggingIn) = ("", false, false);
        view.ExternalAccountTypeLoginClicked += kind =>
        {
            // Once the login has started the choice is frozen, so the kind written to the result
            // is the one passed to DoLogin even if another button is clicked while it runs.
            if (!loggingIn)
                choice = kind;
        };
        view.CloseViewClicked += () => closed = true;
        view.InfoButtonClicked += () => InfoViewSelected(externalAccountTypes);
        view.ReadyForInput();
        while (!closed && choice.Length == 0)
            yield return null;
        // The choice is tested, not the closed flag: if both a platform click and a close click
        // arrive before the next poll, the login goes ahead.
        if (choice.Length == 0)
        {
            view.Close();
            yield break;
        }
        loggingIn = true;
        var loggedIn = new EnumeratorResult<bool>();
        yield return account.DoLogin(choice, loggedIn);
        result.value = new(AuthenticationType.Login, loggedIn.value, choice);
        yield return controllerFactory.CreateAuthenticationResultViewController().Show(result.value);
        yield return view.AnimateResult(result.value);
        view.Close();
    }
}

/// <inheritdoc cref="ILogoutViewController"/>
public sealed class LogoutViewController(
    IAccount account,
    IExternalAccountRepository externalAccountRepository,
    IAuthenticationViewFactory viewFactory,
    IAuthenticationControllerFactory controllerFactory
) : ILogoutViewController
{
    public IEnumerator Logout(EnumeratorResult<AuthenticationResult> result)
    {
        result.value = new(AuthenticationType.Logout, false, "");
        // Takes the first registered kind the account is logged in to. If only "facebook" is
        // logged in, it skips "apple" and gives "facebook"; if none is, it gives null and the flow
        // ends without a screen, leaving the failed result.
        var current = externalAccountRepository
            .GetRegisteredAccountTypes()
            .Select(registered => registered.AccountType)
            .FirstOrDefault(account.IsLoggedInToPlatform);
        if (current is null)
            yield break;
        var view = viewFactory.CreateLogoutView();
        yield return view.Initialize(current);
        var (closed, logout) = (false, false);
        view.CloseViewClicked += () => closed = true;
        view.LogoutClicked += () => logout = true;
        view.ReadyForInput();
        while (!closed && !logout)
            yield return null;
        // As in the login flow, the action wins over closing when both clicks arrive between two
        // polls.
        if (!logout)
        {
            view.Close();
            yield break;
        }
        var loggedOut = new EnumeratorResult<bool>();
        yield return account.DoLogout(loggedOut);
        result.value = new(AuthenticationType.Logout, loggedOut.value, current);
        // The profile is synchronized only after a successful logout and before the player sees
        // the result. What the synchronization returns is not read, so it does not change the
        // reported outcome.
        if (loggedOut.value)
            yield return account.SynchronizeProfile(new EnumeratorResult<IProfile>());
        yield return controllerFactory.CreateAuthenticationResultViewController().Show(result.value);
        yield return view.AnimateResult(result.value);
        view.Close();
    }
}

/// <inheritdoc cref="IInfoViewController"/>
public sealed class InfoViewController(IAuthenticationViewFactory viewFactory, IAssetModel assets) : IInfoViewController
{
    private IInfoView? view;

    public event Action Closed = delegate { };

    public IEnumerator Show(List<string> validExternalAccounts)
    {
        view = viewFactory.CreateInfoView();
        yield return view.Initialize(validExternalAccounts, assets);
        // The view holds back close clicks until its opening has played, which is why subscribing
        // after Initialize is early enough.
        var closed = false;
        view.CloseViewClicked += () => closed = true;
        while (!closed)
            yield return null;
        view.Close();
        Closed();
    }
}

/// <inheritdoc cref="IAuthenticationResultViewController"/>
public sealed class AuthenticationResultViewController(IAuthenticationViewFactory viewFactory)
    : IAuthenticationResultViewController
{
    public IEnumerator Show(AuthenticationResult result)
    {
        var view = viewFactory.CreateAuthenticationResultView();
        yield return view.Show(result);
        var closed = false;
        view.CloseViewClicked += () => closed = true;
        // The view can also be closed by something other than its close button, and then no click
        // arrives. Without the IsClosed test the login or logout flow waiting on this screen would
        // never go on.
        while (!closed && !view.IsClosed)
            yield return null;
        view.Close();
    }
}
