using CorvaneModules.ExternalAccounts;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserSynchronization;

namespace CorvaneModules.UserAccounts;

/// <summary>Clears the cloud user, their profile and friends when their external account is logged out from outside the game.</summary>
public sealed class NativeLogoutMonitor(
    IExternalAccountRepository externalAccounts,
    IUserState userState,
    IProfileAccess profiles,
    IFriendsDataDownloader friends
)
{
    private readonly Fiber fiber = new();

    public void Register() => externalAccounts.AccountLoggedOut += OnLoggedOut;

    private void OnLoggedOut(string accountType)
    {
        Log.Info(Account.LogCategory, () => $"Account of type {accountType} was logged out, logging out from device.");
        fiber.Start(userState.ClearUser(new(LogoutEverywhere: true)));
        profiles.ClearCache();
        // As after any other logout: the next player must not inherit these friends.
        friends.ResetData();
    }
}
