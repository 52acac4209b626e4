/*
 * Runs a login as one coroutine: register the device, log in to the external account, register its
 * cloud user, then update the friends and drop the cached cloud profile. The caller's result tells
 * whether the cloud user was registered, not merely whether the external login worked.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.Localization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserSynchronization;

namespace CorvaneModules.UserAccounts;

/// <summary>Logs in with an external account and registers its cloud user, behind a spinner.</summary>
public interface ILoginCommand
{
    IEnumerator Run(string accountType, EnumeratorResult<bool> result);
}

/// <inheritdoc/>
public sealed class LoginCommand(
    IDeviceRegistrator deviceRegistrator,
    IUserRegistrator userRegistrator,
    IProfileAccess profiles,
    IFriendsDataDownloader friends,
    ISpinnerViewController spinner,
    IExternalAccountRepository externalAccounts
) : ILoginCommand
{
    public IEnumerator Run(string accountType, EnumeratorResult<bool> result)
    {
        var view = spinner.ShowSpinnerView(L.Get("Logging In"));
        // Yielded before the long steps, so that the spinner also closes on the early exit below.
        yield return new Fiber.OnExit(() => spinner.CloseSpinnerView(view));

        // Only a registered device may register a user, and the game may have started offline.
        yield return deviceRegistrator.CreateOrUpdateDevice();

        result.value = false;
        // Kept apart from the caller's result, which must not turn true before the cloud user
        // exists.
        var external = new EnumeratorResult<bool>();
        yield return externalAccounts.PerformLogin(accountType, external);
        if (!external.value)
        {
            Log.Warning(Account.LogCategory, () => $"Login {accountType} failed");
            yield break;
        }

        yield return userRegistrator.CreateOrUpdateUser(result);
        // A failure here does not end the command: the friends and profile steps still run, and
        // the false result keeps Account from raising LoggedIn.
        if (!result.value)
            Log.Warning(Account.LogCategory, () => "Failed creating cloud user");
        yield return friends.UpdateFriendDataNow();
        profiles.ClearCachedCloudProfile();
    }
}
