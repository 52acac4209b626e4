namespace CorvaneModules.FeatureManager.DataClasses;

/// <summary>When a feature type warns the player that an instance is about to end.</summary>
public sealed class FeatureNotificationSettings
{
    /// <summary>Is notifications enabled for this feature?</summary>
    [JsonSerializable("NotificationsEnabled")]
    public bool NotificationsEnabled { get; set; }

    /// <summary>The seconds before an instance's end at which a notification is shown.</summary>
    [JsonSerializable("NotificationTimes")]
    public List<int> NotificationTimes { get; set; } = [];

    public List<int> GetNotificationTimes() => NotificationsEnabled ? NotificationTimes ?? [] : [];
}
