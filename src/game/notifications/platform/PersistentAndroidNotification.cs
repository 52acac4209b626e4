namespace CorvaneModules.LocalNotifications.Platform;

/// <summary>Which system note stands for a game's notification, so that a later run can update or cancel it.</summary>
public sealed class PersistentAndroidNotification
{
    [JsonSerializable("id")]
    public string? Id { get; set; }

    [JsonSerializable("androidId")]
    public int AndroidId { get; set; }

    [JsonSerializable("fireTime")]
    public DateTime FireTime { get; set; }
}
