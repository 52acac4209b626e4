using ConfigSchema;

namespace CorvaneModules.FeatureManager.DataClasses;

/// <summary>When a feature type warns the player that an instance is about to end.</summary>
[RequireAll]
public sealed class FeatureNotificationSettings
{
    [JsonSerializable("NotificationsEnabled"), Description("Is notifications enabled for this feature?")]
    public bool NotificationsEnabled { get; set; }

    /// <summary>The seconds before an instance's end at which a notification is shown.</summary>
    [JsonSerializable("NotificationTimes")]
    public List<int> NotificationTimes { get; set; } = [];

    public List<int> GetNotificationTimes() => NotificationsEnabled ? NotificationTimes ?? [] : [];
}
