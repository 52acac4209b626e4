using CorvaneModules.ExternalAccounts;
using CorvaneModules.Facebook;
using CorvaneModules.Foundation;
using CorvaneModules.FriendsSynchronization;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.PushNotifications;
using CorvaneModules.UserAccounts;
using LogoutOptions = CorvaneModules.ExternalAccounts.LogoutOptions;

namespace Moravel.Pending;

/// <summary>What the account needs of modules that do not exist yet; each takes its own fields away when it arrives.</summary>
public sealed record PendingSocialSystem(
    IExternalAccountRepository ExternalAccounts,
    IFriendsCache FriendsCache,
    IFriendsEvents FriendsEvents,
    IFriendsDataDownloader FriendsDataDownloader,
    IProfileAccess ProfileAccess,
    IFacebookCache FacebookCache,
    IPushNotification PushNotification
) : ISystem;

/// <summary>Builds a player with no account to log in with, no friends, no profile and no pushes.</summary>
public sealed class PendingSocialSystemBuilder : SystemBuilder<PendingSocialSystem>
{
    public override PendingSocialSystem Build()
    {
        var friends = new NoFriends();
        return new(new NoAccounts(), friends, friends, friends, new NoProfile(), new NoFacebook(), new NoPush());
    }

    private static IEnumerator Answer<T>(EnumeratorResult<T> result, T value)
    {
        result.value = value;
        yield break;
    }

    private sealed class NoAccounts : IExternalAccountRepository
    {
        public event Action<string> AccountLoggedOut = delegate { };

        public bool HasValidUser() => false;

        public ExternalUser? GetUser() => null;

        public List<ExternalUser> GetFriendsUsers() => [];

        public bool IsSessionValid() => false;

        public IEnumerator PerformLogin(string type, EnumeratorResult<bool> result) => Answer(result, false);

        public IEnumerator PerformLogout(LogoutOptions options, EnumeratorResult<bool> result) => Answer(result, false);

        public IEnumerator PerformSilentLogout(LogoutOptions options, EnumeratorResult<bool> result) =>
            Answer(result, false);

        public string? GetLoggedInAccountType() => null;

        public List<IExternalAccount> GetRegisteredAccountTypes() => [];

        public bool AreAllInitialized() => true;
    }

    private sealed class NoFriends : IFriendsCache, IFriendsEvents, IFriendsDataDownloader
    {
        public event Action FriendsAndSettingsSynchronized = delegate { };

        public List<CloudUser> GetFriendsCloudUser() => [];

        public List<UserSettingsForCloudUser> GetFriendsSettings() => [];

        public IEnumerator UpdateFriendDataNow()
        {
            yield break;
        }

        public void ResetData() { }
    }

    private sealed class NoProfile : IProfileAccess
    {
        public event Action ProfileSynchronized = delegate { };

        public bool HasValidLocalProfile() => false;

        public IProfile GetLocalProfile() => Profile.Null;

        public void ClearCachedCloudProfile() { }

        public void ClearCache() { }

        public IEnumerator EnsureProfileExists(EnumeratorResult<IProfile> result) => Answer(result, Profile.Null);

        public IEnumerator Synchronize(EnumeratorResult<IProfile> result) => Answer(result, Profile.Null);

        public IEnumerator SetProfileInformation(string? name, Avatar? avatar, EnumeratorResult<bool> result) =>
            Answer(result, false);
    }

    private sealed class NoFacebook : IFacebookCache
    {
        public bool HasFriendListPermissions => false;

        public bool IsSessionValid() => false;

        public bool IsInitialized() => true;

        public bool HasValidFacebookUser() => false;

        public FacebookUser GetFacebookUser() => new();

        public List<FacebookUser> GetFriendsFacebookUsers() => [];

        public List<string> GetPermissions() => [];
    }

    private sealed class NoPush : IPushNotification
    {
        public event Action<PushNotificationData> PushNotificationReceived = delegate { };

        public bool IsRegisteredForNotifications => false;

        public string GetPlayerId() => "";

        public void RegisterForPush() { }
    }
}
