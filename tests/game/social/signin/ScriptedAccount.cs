/*
 * Plays the account for the sign-in flow from a few settable properties. Login and logout run as
 * coroutines that write to the log and put their outcome in the result holder, and the state
 * questions are answered from the same properties. The events are not raised here, so the flow has
 * to work from results and direct questions.
 */
using CorvaneModules.ExternalAccounts;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserAccounts;
using LogoutOptions = CorvaneModules.UserAccounts.LogoutOptions;

namespace Orvelind.Game.Tests;

/// <summary>The account module's side of the sign-in screens, answering by script and writing down what it did.</summary>
internal sealed class ScriptedAccount : IAccount
{
    public event Action<CloudUser?> UserChanged = delegate { };

    public event Action<CloudUser?> UserUpdated = delegate { };

    public event Action FriendsAndSettingsSynced = delegate { };

    public event Action LoggedIn = delegate { };

    public event Action LoggedOut = delegate { };

    public event Action ProfileSynced = delegate { };

    public List<string> Log { get; set; } = [];
    /// <summary>
    /// Answers all three questions about a present user; a finished login sets it, and tests set it
    /// back themselves.
    /// </summary>
    public bool LoggedInNow { get; set; }
    /// <summary>
    /// The kind reported as logged in, whatever LoggedInNow says. Null matches no kind name.
    /// </summary>
    public string? Platform { get; set; } = "facebook";
    public bool LogoutSucceeds { get; set; } = true;
    /// <summary>
    /// Number of frames a login waits before it succeeds; at 0 it finishes in the step that starts
    /// it.
    /// </summary>
    public int LoginFrames { get; set; }

    public bool IsUserLoggedIn() => LoggedInNow;

    public bool IsLoggedInToPlatform(string platform) => platform == Platform;

    public bool IsPlatformSupported(string platform) => platform == "facebook";

    public IEnumerator DoLogin(string externalAccountType, EnumeratorResult<bool> result)
    {
        // Written before the wait, so the log shows a login from its start and a second one would
        // be seen even if it never ended.
        Log.Add("login " + externalAccountType);
        for (var frame = 0; frame < LoginFrames; frame++)
            yield return null;
        result.value = LoggedInNow = true;
    }

    public IEnumerator DoLogout(EnumeratorResult<bool> result, LogoutOptions? logoutOptions = null)
    {
        Log.Add("logout");
        // The outcome goes into the result alone; LoggedInNow keeps its value even after a
        // successful logout.
        result.value = LogoutSucceeds;
        yield break;
    }

    public IEnumerator SynchronizeProfile(EnumeratorResult<IProfile> result)
    {
        // Leaves the result empty: the log line is what shows that the flow asked for a
        // synchronization.
        Log.Add("profile");
        yield break;
    }

    /// <summary>
    /// Members that throw are ones these tests do not expect the flow to use; a call fails the test
    /// instead of returning an invented answer.
    /// </summary>
    public bool HasValidCloudDevice() => throw new NotSupportedException();

    public CloudDevice? GetCloudDevice() => throw new NotSupportedException();

    public bool HasValidCloudUser() => LoggedInNow;

    public CloudUser? GetCloudUser() => null;

    public List<CloudUser> GetFriendsUsers() => [];

    public bool HasValidExternalUser() => LoggedInNow;

    public ExternalUser? GetExternalUser() => null;

    public List<ExternalUser> GetFriendsExternalUsers() => [];

    /// <summary>
    /// Not an iterator, so it throws at the call itself and not when the coroutine is first
    /// advanced.
    /// </summary>
    public IEnumerator EnsureProfileExists(EnumeratorResult<IProfile> result) => throw new NotSupportedException();

    public bool HasValidProfile() => false;

    public IProfile GetProfile() => throw new NotSupportedException();

    public IEnumerator SetProfileInformation(string? profileName, Avatar? avatar, EnumeratorResult<bool> result) =>
        throw new NotSupportedException();

    public IEnumerator Clear() => throw new NotSupportedException();

    public string? GetFirstName() => null;

    public string? GetDisplayName() => null;
}
