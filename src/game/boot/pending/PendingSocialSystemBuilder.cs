using CorvaneModules.Foundation;
using CorvaneModules.PushNotifications;
using CorvaneModules.UserAccounts;

namespace Moravel.Pending;

/// <summary>What the account needs of modules that do not exist yet; each takes its own fields away when it arrives.</summary>
public sealed record PendingSocialSystem(IPushNotification PushNotification) : ISystem;

/// <summary>Builds a player with no pushes.</summary>
public sealed class PendingSocialSystemBuilder : SystemBuilder<PendingSocialSystem>
{
    public override PendingSocialSystem Build()
    {
        return new(new NoPush());
    }

    private sealed class NoPush : IPushNotification
    {
        public event Action<PushNotificationData> PushNotificationReceived = delegate { };

        public bool IsRegisteredForNotifications => false;

        public string GetPlayerId() => "";

        public void RegisterForPush() { }
    }
}
