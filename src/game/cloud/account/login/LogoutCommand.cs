using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.Localization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserSynchronization;

namespace CorvaneModules.UserAccounts;

/// <summary>Logs the external account out and, only if that succeeds, forgets the user.</summary>
public interface ILogoutCommand
{
    IEnumerator Run(EnumeratorResult<bool> result);
}

/// <summary>The logout that the player asked for, behind a spinner.</summary>
internal sealed class LogoutCommand(
    LogoutOptions options,
    IExternalAccountRepository externalAccounts,
    LocalLogout local,
    ISpinnerViewController spinner
) : ILogoutCommand
{
    public IEnumerator Run(EnumeratorResult<bool> result)
    {
        var view = spinner.ShowSpinnerView(L.Get("Logging out"));
        yield return new Fiber.OnExit(() => spinner.CloseSpinnerView(view));
        yield return externalAccounts.PerformLogout(new(options.LogoutEverywhere), result);
        if (result.value)
            yield return local.Run(options);
    }
}

/// <summary>The logout that shows nothing.</summary>
internal sealed class LogoutSilentCommand(
    LogoutOptions options,
    IExternalAccountRepository externalAccounts,
    LocalLogout local
) : ILogoutCommand
{
    public IEnumerator Run(EnumeratorResult<bool> result)
    {
        yield return externalAccounts.PerformSilentLogout(new(options.LogoutEverywhere), result);
        if (result.value)
            yield return local.Run(options);
    }
}

/// <summary>Forgets the user with their profile and friends.</summary>
internal sealed class LocalLogout(IUserState userState, IProfileAccess profiles, IFriendsDataDownloader friends)
{
    public IEnumerator Run(LogoutOptions options)
    {
        yield return userState.ClearUser(new(options.LogoutEverywhere));
        profiles.ClearCache();
        friends.ResetData();
    }
}
