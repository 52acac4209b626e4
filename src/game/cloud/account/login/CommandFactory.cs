/*
 * Makes a new login or logout command for each call from the services it holds, so that Account
 * has only to run it. Both kinds of logout share a LocalLogout, which forgets the user, profile
 * and friends once the external logout has succeeded.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserSynchronization;

namespace CorvaneModules.UserAccounts;

/// <summary>Makes the commands that log in and out.</summary>
public interface ICommandFactory
{
    ILoginCommand CreateLoginCommand();

    ILogoutCommand CreateLogoutCommand(LogoutOptions? logoutOptions);
}

/// <inheritdoc/>
public sealed class CommandFactory(
    IDeviceRegistrator deviceRegistrator,
    IUserRegistrator userRegistrator,
    IProfileAccess profiles,
    IFriendsDataDownloader friends,
    IUserState userState,
    ISpinnerViewController spinner,
    IExternalAccountRepository externalAccounts
) : ICommandFactory
{
    public ILoginCommand CreateLoginCommand() =>
        new LoginCommand(deviceRegistrator, userRegistrator, profiles, friends, spinner, externalAccounts);

    public ILogoutCommand CreateLogoutCommand(LogoutOptions? logoutOptions)
    {
        var options = logoutOptions ?? LogoutOptions.Default;
        var cleanup = new LocalLogout(userState, profiles, friends);
        // The silent command gets no spinner and calls PerformSilentLogout; the other shows one
        // and calls PerformLogout. Both receive the full options, so LogoutEverywhere reaches the
        // external and the local step alike.
        return options.SilentLogout
            ? new LogoutSilentCommand(options, externalAccounts, cleanup)
            : new LogoutCommand(options, externalAccounts, cleanup, spinner);
    }
}
