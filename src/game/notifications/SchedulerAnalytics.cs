using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.LocalNotifications;

/// <summary>The scheduler, reporting each notification that it really keeps.</summary>
public sealed class SchedulerAnalytics(IScheduler scheduler, IAnalytics analytics) : IScheduler
{
    public void EnableNotifications() => scheduler.EnableNotifications();

    public void DisableNotifications() => scheduler.DisableNotifications();

    public void ScheduleNotification(Notification notification)
    {
        scheduler.ScheduleNotification(notification);
        // A blank id or a time already past leaves nothing scheduled, and nothing to report.
        if (notification.Id is { } id && scheduler.Contains(id))
            analytics.LogEvent(new ScheduledEvent(notification));
    }

    public void CancelNotification(string id) => scheduler.CancelNotification(id);

    public bool AreNotificationsEnabled() => scheduler.AreNotificationsEnabled();

    public bool Contains(string id) => scheduler.Contains(id);
}
