namespace Orvelind.Platform;

/// <summary>How strongly a channel's notes interrupt the player.</summary>
public enum NotificationImportance
{
    None = 0,
    Min = 1,
    Low = 2,
    Default = 3,
    High = 4,
}

/// <summary>A group of notes that the player can switch on and off as one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <summary>One note for the system to show at a set time.</summary>
public sealed record PlatformNotification(
    string Title,
    string Text,
    DateTime FireTime,
    string SmallIcon = "",
    string LargeIcon = "",
    bool ShowTimestamp = true
);

/// <summary>The system's service that shows notes at set times, also while the game is away.</summary>
public interface INotificationService
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>The note's id at the system, by which it is later updated or cancelled.</summary>
    int Send(PlatformNotification notification, string channelId);

    void Update(int id, PlatformNotification notification, string channelId);

    void Cancel(int id);

    void CancelAll();
}
