using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Localization;
using CorvaneModules.UserSynchronization;

namespace CorvaneModules.UserAccounts;

/// <summary>Asks the player to log in again when the service rejects their access token.</summary>
public sealed class UserExpirationMonitor(
    IUserEvents userEvents,
    IExternalAccountRepository externalAccounts,
    IBasicDialogViewController dialogs
)
{
    private readonly Fiber refreshUserFiber = new();

    public void Register() => userEvents.UserExpired += user => refreshUserFiber.Start(RefreshLogin(user));

    // The cloud user stays: the next registration sends the new token for it.
    private IEnumerator RefreshLogin(CloudUser? user)
    {
        var loggedOut = new EnumeratorResult<bool>();
        yield return externalAccounts.PerformSilentLogout(new(LogoutEverywhere: false), loggedOut);
        if (!loggedOut.value)
            yield break;

        var dialog = dialogs.ShowBasicDialogView(
            L.Get("Login Has Expired"),
            L.Get("Login has expired and you need to log in again. Sorry for the inconvenience."),
            L.Get("Login")
        );
        yield return dialogs.WaitForClosingResult(dialog, new());
        if (user?.AccountType is { } accountType)
            yield return externalAccounts.PerformLogin(accountType, new());
    }
}
