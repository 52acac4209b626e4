/*
 * Plays an external account in tests: a test sets the answers as properties and reads back which
 * routines ran. Session and User change together, so a successful login gives both and either
 * logout clears both. Calls gets an entry when the first step of a routine runs, in order, and a
 * logout entry also shows its LogoutEverywhere flag.
 */
using CorvaneModules.ExternalAccounts;

namespace Orvelind.Game.Tests;

/// <summary>An account kind whose answers a test sets; its routines end in the step they start.</summary>
internal sealed class FakeAccount(string type) : IExternalAccount
{
    public event Action AccountLoggedOut = delegate { };

    public string AccountType => type;
    public bool Supported { get; set; } = true;
    public bool Initialized { get; set; } = true;
    public bool Session { get; set; }
    public bool LoginSucceeds { get; set; } = true;
    public ExternalUser? User { get; set; }
    public List<string> Calls { get; } = [];

    public void RaiseLoggedOut() => AccountLoggedOut();

    public bool IsAccountSupportedOnPlatform() => Supported;

    public bool HasValidUser() => User is not null;

    public bool IsInitialized() => Initialized;

    public bool IsSessionValid() => Session;

    public ExternalUser? GetUser() => User;

    public List<ExternalUser> GetFriendsUsers() => [new() { Id = type + "-friend" }];

    public IEnumerator DoLogin(EnumeratorResult<bool> result)
    {
        Calls.Add("login");
        // A failing login leaves Session and User as they were, so an earlier session survives it;
        // result then carries false.
        if (LoginSucceeds)
            (Session, User) = (
                true,
                new()
                {
                    Id = type + "-me",
                    AccountType = type,
                    AccessToken = "token",
                }
            );
        result.value = LoginSucceeds;
        yield break;
    }

    public IEnumerator DoLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result)
    {
        Calls.Add($"logout {logoutOptions.LogoutEverywhere}");
        (Session, User) = (false, null);
        result.value = true;
        yield break;
    }

    public IEnumerator DoSilentLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result)
    {
        // Recorded before the frame's wait, so a test can see the logout under way while Session
        // and User still hold their old values.
        Calls.Add($"silent {logoutOptions.LogoutEverywhere}");
        // Waits a frame, so that a second walk meets a busy fiber.
        yield return null;
        (Session, User) = (false, null);
        result.value = true;
    }
}
