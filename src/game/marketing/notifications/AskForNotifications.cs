using CorvaneModules.PushNotifications;

namespace CorvaneModules.NotificationsPrompt;

/// <summary>Whether the player has agreed to hear from the game, and the way to record that they have.</summary>
public interface IAskForNotifications
{
    bool HasUserAcceptedNotifications();

    bool IsRegisteredForNotifications();

    /// <summary>Remembers the acceptance for good and registers with the push service.</summary>
    void UserNotificationAcceptance();
}

/// <inheritdoc cref="IAskForNotifications"/>
public sealed class AskForNotifications(IPushNotification pushNotification) : IAskForNotifications
{
    public const string AcceptedKey = "UserAcceptedNotifications";

    public bool HasUserAcceptedNotifications() => CorvanePlayerPrefs.GetBool(AcceptedKey);

    public bool IsRegisteredForNotifications() => pushNotification.IsRegisteredForNotifications;

    public void UserNotificationAcceptance()
    {
        CorvanePlayerPrefs.SetBool(AcceptedKey, true);
        CorvanePlayerPrefs.Save();
        pushNotification.RegisterForPush();
    }
}
