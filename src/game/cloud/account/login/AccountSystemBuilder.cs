/*
 * Wires the account module together from the injected services. Build makes the command factory,
 * the Account that runs its commands, and two monitors that listen for sessions ending outside
 * those commands. All of them share the same external accounts, and only the Account is handed
 * out, inside an AccountSystem.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Foundation;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserSynchronization;

namespace CorvaneModules.UserAccounts;

/// <summary>What the account module offers to the rest of the game.</summary>
public sealed record AccountSystem(IAccount Account) : ISystem;

/// <summary>Builds the account and the monitors that react to a session ending by itself.</summary>
public sealed class AccountSystemBuilder(
    IExternalAccountRepository externalAccounts,
    ISpinnerViewController spinner,
    IBasicDialogViewController dialogs,
    IUserRegistrator userRegistrator,
    IUserState userState,
    IUserCache userCache,
    IUserEvents userEvents,
    IDeviceCache deviceCache,
    IDeviceState deviceState,
    IDeviceRegistrator deviceRegistrator,
    IFriendsCache friendsCache,
    IFriendsEvents friendsEvents,
    IFriendsDataDownloader friendsDownloader,
    IProfileAccess profiles
) : SystemBuilder<AccountSystem>
{
    public override AccountSystem Build()
    {
        var commands = new CommandFactory(
            deviceRegistrator,
            userRegistrator,
            profiles,
            friendsDownloader,
            userState,
            spinner,
            externalAccounts
        );
        var account = new Account(
            userCache,
            userState,
            userEvents,
            deviceCache,
            deviceState,
            friendsCache,
            friendsEvents,
            profiles,
            commands,
            externalAccounts
        );
        // Register subscribes the monitor to the external accounts' event, which keeps it alive
        // without a field. Call Build once for a set of services, since each call subscribes
        // another pair of monitors.
        new NativeLogoutMonitor(externalAccounts, userState, profiles, friendsDownloader).Register();
        // Reacts to UserExpired, which UserRegistrator raises when the service refuses the access
        // token.
        new UserExpirationMonitor(userEvents, externalAccounts, dialogs).Register();
        return new(account);
    }
}
