/*
 * Gathers the account's parts behind one IAccount. Most members forward to the injected caches,
 * repository and event sources, while login and logout each run a command made for that call.
 * DoLogin and DoLogout are coroutines: the caller runs them to the end and only then reads the
 * result. Both finish in Conclude, which raises LoggedIn or LoggedOut on success alone.
 */
using CorvaneModules.DeviceSynchronization;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.UserSynchronization;

namespace CorvaneModules.UserAccounts;

/// <summary>One face over the device, the user, the external accounts, the friends and the profile; it keeps no state.</summary>
public sealed class Account(
    IUserCache userCache,
    IUserState userState,
    IUserEvents userEvents,
    IDeviceCache deviceCache,
    IDeviceState deviceState,
    IFriendsCache friendsCache,
    IFriendsEvents friendsEvents,
    IProfileAccess profiles,
    ICommandFactory commands,
    IExternalAccountRepository externalAccounts
) : IAccount
{
    internal const string LogCategory = "Account";

    private const int FirstNameLength = 20;

    /// <summary>
    /// Subscribers go straight to the source and no list is kept here, so a handler must be removed
    /// with an equal delegate, as with the source itself.
    /// </summary>
    public event Action<CloudUser?> UserChanged
    {
        add => userEvents.UserChanged += value;
        remove => userEvents.UserChanged -= value;
    }

    public event Action<CloudUser?> UserUpdated
    {
        add => userEvents.UserUpdated += value;
        remove => userEvents.UserUpdated -= value;
    }

    public event Action FriendsAndSettingsSynced
    {
        add => friendsEvents.FriendsAndSettingsSynchronized += value;
        remove => friendsEvents.FriendsAndSettingsSynchronized -= value;
    }

    public event Action ProfileSynced
    {
        add => profiles.ProfileSynchronized += value;
        remove => profiles.ProfileSynchronized -= value;
    }

    /// <summary>
    /// The empty delegate lets the event be raised without a null check. It follows a successful
    /// DoLogin; a login made directly on the external accounts, as UserExpirationMonitor does, does
    /// not raise it.
    /// </summary>
    public event Action LoggedIn = delegate { };

    public event Action LoggedOut = delegate { };

    public bool HasValidCloudDevice() => deviceCache.HasValidDevice();

    public CloudDevice? GetCloudDevice() => deviceCache.GetDevice();

    public bool HasValidCloudUser() => userCache.HasValidUser();

    public CloudUser? GetCloudUser() => userCache.GetUser();

    /// <summary>
    /// A null from the cache becomes an empty list, so callers can loop over the result without a
    /// check.
    /// </summary>
    public List<CloudUser> GetFriendsUsers() => friendsCache.GetFriendsCloudUser() ?? [];

    public bool HasValidExternalUser() => externalAccounts.HasValidUser();

    public ExternalUser? GetExternalUser() => externalAccounts.GetUser();

    public List<ExternalUser> GetFriendsExternalUsers() => externalAccounts.GetFriendsUsers();

    public IEnumerator SynchronizeProfile(EnumeratorResult<IProfile> result) => profiles.Synchronize(result);

    public IEnumerator EnsureProfileExists(EnumeratorResult<IProfile> result) => profiles.EnsureProfileExists(result);

    public bool HasValidProfile() => profiles.HasValidLocalProfile();

    public IProfile GetProfile() => profiles.GetLocalProfile();

    public IEnumerator SetProfileInformation(string? profileName, Avatar? avatar, EnumeratorResult<bool> result) =>
        profiles.SetProfileInformation(profileName, avatar, result);

    /// <summary>
    /// Both halves are needed: a live session whose cloud registration failed counts as logged out,
    /// and so does a stored cloud user whose session has ended.
    /// </summary>
    public bool IsUserLoggedIn() => externalAccounts.IsSessionValid() && HasValidCloudUser();

    public bool IsLoggedInToPlatform(string platform) => externalAccounts.GetLoggedInAccountType() == platform;

    /// <summary>
    /// Find gives null for a platform that has no registered account type, and the fallback turns
    /// that into false.
    /// </summary>
    public bool IsPlatformSupported(string platform) =>
        externalAccounts
            .GetRegisteredAccountTypes()
            .Find(kind => kind.AccountType == platform)
            ?.IsAccountSupportedOnPlatform()
        ?? false;

    public string? GetFirstName() => GetCloudUser()?.GetFirstName(FirstNameLength);

    public string? GetDisplayName() => GetCloudUser()?.DisplayName;

    /// <summary>
    /// Nothing is cleared until the coroutine is run. Device and profile go in its first step, the
    /// user in a nested coroutine that must also finish. LoggedOut is not raised here.
    /// </summary>
    public IEnumerator Clear()
    {
        deviceState.ResetDevice();
        profiles.ClearCache();
        yield return userState.ClearUser(new(LogoutEverywhere: true));
    }

    public IEnumerator DoLogin(string externalAccountType, EnumeratorResult<bool> result)
    {
        // An external user who is already there ends the attempt before a command is made: the
        // result is false, and Conclude, with its event and its warning, is not reached.
        if (externalAccounts.HasValidUser())
        {
            result.value = false;
            Log.Error(LogCategory, () => "Trying to log in when user already is logged in!");
            yield break;
        }
        yield return commands.CreateLoginCommand().Run(externalAccountType, result);
        // LoggedIn is read here, after the command has ended, so handlers added while the login
        // was running are called too.
        Conclude("Login", result.value, LoggedIn);
    }

    /// <summary>
    /// Null options are passed on as they are; CommandFactory replaces them with
    /// LogoutOptions.Default.
    /// </summary>
    public IEnumerator DoLogout(EnumeratorResult<bool> result, LogoutOptions? logoutOptions = null)
    {
        yield return commands.CreateLogoutCommand(logoutOptions).Run(result);
        Conclude("Logout", result.value, LoggedOut);
    }

    private static void Conclude(string operation, bool succeeded, Action announce)
    {
        if (succeeded)
        {
            Log.Info(LogCategory, () => $"{operation} success");
            announce();
        }
        else
            Log.Warning(LogCategory, () => $"{operation} failed");
    }
}
