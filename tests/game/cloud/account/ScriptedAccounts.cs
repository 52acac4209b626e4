/*
 * Gives tests an external account whose state is held in User, from which the session, user and
 * account-type queries all answer. PerformLogin posts the chosen Person through WebRequest and
 * fills User with the access token from the reply. PerformLogout clears User unless RefusesLogout
 * is set, and LogOutFromOutside clears it and raises the event, as when the account ends outside
 * the game. Person, RefusesLogout and Friends are read at the time of each call, so a test can
 * change them between calls.
 */
using System.Text;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.JSON;
using Orvelind.Engine.Web;

namespace Orvelind.Game.Tests;

/// <summary>An external account that logs in as one of the local service's people, with a real token and no dialog.</summary>
internal sealed class ScriptedAccounts : IExternalAccountRepository
{
    public event Action<string> AccountLoggedOut = delegate { };

    /// <summary>Who logs in next; null cancels the login.</summary>
    public string? Person { get; set; } = "1001";
    public bool RefusesLogout { get; set; }
    public ExternalUser? User { get; set; }

    /// <summary>The external ids of the people this one is friends with.</summary>
    public List<string> Friends { get; set; } = [];

    public void LogOutFromOutside()
    {
        // User is cleared before the event is raised, so a handler that calls HasValidUser or
        // GetUser already finds nobody logged in.
        User = null;
        AccountLoggedOut("facebook");
    }

    public IEnumerator PerformLogin(string externalAccountType, EnumeratorResult<bool> result)
    {
        // A cancelled login sends no request and leaves both User and result.value as they were.
        if (Person is null)
            yield break;
        var login = WebRequest.Post(
            "https://graph.orvelind.localhost/social/login",
            Encoding.UTF8.GetBytes($$"""{"id":"{{Person}}"}""")
        );
        yield return login;
        User = new()
        {
            Id = Person,
            DisplayName = "Hazel Fenwick",
            AccountType = externalAccountType,
            AccessToken = (string?)JsonText.ParseTable(login.Text)?["accessToken"],
        };
        result.value = true;
    }

    public IEnumerator PerformLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result)
    {
        result.value = !RefusesLogout;
        User = RefusesLogout ? User : null;
        yield break;
    }

    public IEnumerator PerformSilentLogout(LogoutOptions logoutOptions, EnumeratorResult<bool> result) =>
        PerformLogout(logoutOptions, result);

    public bool HasValidUser() => User is not null;

    public ExternalUser? GetUser() => User;

    public List<ExternalUser> GetFriendsUsers() => [.. Friends.Select(id => new ExternalUser { Id = id })];

    public bool IsSessionValid() => User is not null;

    public string? GetLoggedInAccountType() => User?.AccountType;

    public List<IExternalAccount> GetRegisteredAccountTypes() => [];

    public bool AreAllInitialized() => true;
}
