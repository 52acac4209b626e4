namespace CorvaneModules.PushNotifications.Client;

/// <summary>How a push that arrives while the game is in front is shown.</summary>
public enum InFocusDisplay
{
    None,
    InAppAlert,
    Notification,
}

/// <summary>A push as the push service delivers it.</summary>
public sealed record ReceivedPush(
    string? Title,
    string? Body,
    string? LaunchURL,
    Dictionary<string, object?>? AdditionalData,
    bool IsAppInFocus
);

/// <summary>A push that the player opened from the system's list.</summary>
public sealed record OpenedPush(ReceivedPush Notification, string? ActionId);

/// <summary>The push service's client library, as far as the game uses it.</summary>
public interface IPushClient
{
    void BeginInitialization(string appId, string senderId);

    void SetInFocusDisplaying(InFocusDisplay display);

    void HandleNotificationReceived(Action<ReceivedPush> handler);

    void HandleNotificationOpened(Action<OpenedPush> handler);

    void SetRequiresUserPrivacyConsent(bool required);

    void EndInitialization();

    /// <summary>The handler gets the player id and the push token, which is null until there is one.</summary>
    void IdsAvailable(Action<string, string?> handler);

    void GetTags(Action<Dictionary<string, string>> handler);

    void ProvideUserConsent(bool consent);

    void RegisterForPushNotifications();

    /// <summary>Has the ids handler called again with the current ids.</summary>
    void ReportIds();

    /// <summary>Takes the service's notifications for this app off the system's list.</summary>
    void ClearNotifications();

    void SendTags(Dictionary<string, string> tags);
}
