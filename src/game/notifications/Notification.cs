/*
 * Carries one message from the feature that asks for it through the scheduler to the device and
 * into the stored list, where a newer one with the same id replaces it.
 */
namespace CorvaneModules.LocalNotifications;

/// <summary>A message for the device to show later.</summary>
public sealed class Notification
{
    public Notification() { }

    public Notification(string id) => Id = id;

    [JsonSerializable("utcWhen")]
    public DateTime UtcWhen { get; set; }

    [JsonSerializable("title")]
    public string? Title { get; set; }

    [JsonSerializable("subtitle")]
    public string Subtitle { get; set; } = "";

    [JsonSerializable("body")]
    public string? Body { get; set; }

    /// <summary>
    /// Picks the Android channel: true goes to the default one, false to the unintrusive one.
    /// </summary>
    [JsonSerializable("isImportant")]
    public bool IsImportant { get; set; }

    [JsonSerializable("badgeCount")]
    public int BadgeCount { get; set; } = 1;

    /// <summary>
    /// Scheduler ignores a notification whose id is null or blank.
    /// </summary>
    [JsonSerializable("id")]
    public string? Id { get; set; }
}
