namespace CorvaneModules.PushNotifications;

/// <summary>The game's side of the push notification service.</summary>
public interface IPushNotification
{
    event Action<PushNotificationData> PushNotificationReceived;

    /// <summary>True once the service has reported a push token.</summary>
    bool IsRegisteredForNotifications { get; }

    /// <summary>This installation's id at the push service; empty until it has reported one.</summary>
    string GetPlayerId();

    /// <summary>Registers with the service, at most once until the game next returns to the foreground.</summary>
    void RegisterForPush();

    /// <summary>Keeps the provider of the tags that the service targets pushes by; a later call replaces it.</summary>
    void RegisterTagsProvider(IPushTagProvider tagProvider);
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
