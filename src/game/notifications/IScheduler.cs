namespace CorvaneModules.LocalNotifications;

/// <summary>Has the device show messages at given times, while the game is away.</summary>
public interface IScheduler
{
    void EnableNotifications();
    void DisableNotifications();
    void ScheduleNotification(Notification notification);
    void CancelNotification(string id);
    bool AreNotificationsEnabled();
    bool Contains(string id);
}
