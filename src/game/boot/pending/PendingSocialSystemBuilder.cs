using CorvaneModules.Facebook;
using CorvaneModules.Foundation;
using CorvaneModules.PushNotifications;
using CorvaneModules.UserAccounts;

namespace Moravel.Pending;

/// <summary>What the account needs of modules that do not exist yet; each takes its own fields away when it arrives.</summary>
public sealed record PendingSocialSystem(IFacebookCache FacebookCache, IPushNotification PushNotification) : ISystem;

/// <summary>Builds a player with no social cache and no pushes.</summary>
public sealed class PendingSocialSystemBuilder : SystemBuilder<PendingSocialSystem>
{
    public override PendingSocialSystem Build()
    {
        return new(new NoFacebook(), new NoPush());
    }

    private static IEnumerator Answer<T>(EnumeratorResult<T> result, T value)
    {
        result.value = value;
        yield break;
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
