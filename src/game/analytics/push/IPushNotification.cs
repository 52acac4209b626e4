namespace CorvaneModules.PushNotifications;

/// <summary>The game's side of the push notification service.</summary>
public interface IPushNotification
{
    event Action<PushNotificationData> PushNotificationReceived;

    bool IsRegisteredForNotifications { get; }

    /// <summary>This installation's id at the push service; empty until it has reported one.</summary>
    string GetPlayerId();

    void RegisterForPush();
}

/// <summary>A received push.</summary>
public sealed record PushNotificationData(PushNotificationPayload Payload);

/// <summary>What a push says, and the values that came with it.</summary>
public sealed record PushNotificationPayload(
    string? Title,
    string? Body,
    string? LaunchURL,
    Dictionary<string, object?>? AdditionalData
);
