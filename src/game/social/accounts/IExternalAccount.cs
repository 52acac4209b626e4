namespace CorvaneModules.ExternalAccounts;

/// <summary>Whether a logout also revokes the game's access at the provider, or only ends the session here.</summary>
public sealed record LogoutOptions(bool LogoutEverywhere = true)
{
    public static LogoutOptions Default { get; } = new();
}

/// <summary>One kind of external account that a player can log in with.</summary>
public interface IExternalAccount
{
    /// <summary>The session ended outside the game.</summary>
    event Action AccountLoggedOut;

    string AccountType { get; }

    bool IsAccountSupportedOnPlatform();

    bool HasValidUser();

    bool IsInitialized();

    bool IsSessionValid();

    ExternalUser? GetUser();

    List<ExternalUser> GetFriendsUsers();

    IEnumerator DoLogin(EnumeratorResult<bool> result);

    IEnumerator DoLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result);

    /// <summary>Logs out without any dialog.</summary>
    IEnumerator DoSilentLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result);
}
