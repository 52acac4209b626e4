namespace CorvaneModules.ExternalAccounts;

/// <summary>Knows the kinds of external account, which of them is logged in, and how to log in and out.</summary>
public interface IExternalAccountRepository
{
    /// <summary>The session of this account type ended outside the game.</summary>
    event Action<string> AccountLoggedOut;

    bool HasValidUser();

    ExternalUser? GetUser();

    List<ExternalUser> GetFriendsUsers();

    bool IsSessionValid();

    IEnumerator PerformLogin(string externalAccountType, EnumeratorResult<bool> result);

    IEnumerator PerformLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result);

    IEnumerator PerformSilentLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result);

    string? GetLoggedInAccountType();

    List<IExternalAccount> GetRegisteredAccountTypes();

    bool AreAllInitialized();
}
