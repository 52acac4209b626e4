using CorvaneModules.ExternalAccounts;
using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.UserAccounts;

/// <summary>How a player is logged out: silently or behind a spinner, here or everywhere.</summary>
public sealed record LogoutOptions(bool SilentLogout = false, bool LogoutEverywhere = true)
{
    public static LogoutOptions Default { get; } = new();
}

/// <summary>Who the player is, and the way to log them in and out.</summary>
public interface IAccount
{
    /// <summary>The cloud user is now another one, or none.</summary>
    event Action<CloudUser?> UserChanged;

    event Action<CloudUser?> UserUpdated;

    event Action FriendsAndSettingsSynced;

    event Action LoggedIn;

    event Action LoggedOut;

    event Action ProfileSynced;

    bool HasValidCloudDevice();

    CloudDevice? GetCloudDevice();

    bool HasValidCloudUser();

    CloudUser? GetCloudUser();

    List<CloudUser> GetFriendsUsers();

    bool HasValidExternalUser();

    ExternalUser? GetExternalUser();

    List<ExternalUser> GetFriendsExternalUsers();

    IEnumerator SynchronizeProfile(EnumeratorResult<IProfile> result);

    IEnumerator EnsureProfileExists(EnumeratorResult<IProfile> result);

    bool HasValidProfile();

    IProfile GetProfile();

    IEnumerator SetProfileInformation(string? profileName, Avatar? avatar, EnumeratorResult<bool> result);

    /// <summary>True with both a live external session and a cloud user.</summary>
    bool IsUserLoggedIn();

    bool IsLoggedInToPlatform(string platform);

    bool IsPlatformSupported(string platform);

    /// <summary>Forgets the device, the profile and the user.</summary>
    IEnumerator Clear();

    IEnumerator DoLogin(string externalAccountType, EnumeratorResult<bool> result);

    IEnumerator DoLogout(EnumeratorResult<bool> result, LogoutOptions? logoutOptions = null);

    /// <summary>At most 20 characters; null without a cloud user.</summary>
    string? GetFirstName();

    string? GetDisplayName();
}
