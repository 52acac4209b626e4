using CorvaneModules.LocalNotifications.Platform;

namespace CorvaneModules.LocalNotifications;

/// <summary>
/// Keeps one notification per id and hands it to the platform while notifications are on. Switched off, it goes on
/// storing, so that switching on again hands the platform everything still due.
/// </summary>
public sealed class Scheduler(IPlatformAdapter platform, INotificationRepository repository, ISettings settings)
    : IScheduler
{
    public void EnableNotifications()
    {
        if (settings.GetNotificationsAreEnabled())
            return;
        settings.SaveNotificationsAreEnabled(true);
        platform.Schedule(repository.GetAll());
    }

    public void DisableNotifications()
    {
        if (!settings.GetNotificationsAreEnabled())
            return;
        settings.SaveNotificationsAreEnabled(false);
        platform.CancelAll();
    }

    public void ScheduleNotification(Notification notification)
    {
        if (string.IsNullOrWhiteSpace(notification.Id))
            return;
        var stored = repository.GetById(notification.Id);
        var enabled = settings.GetNotificationsAreEnabled();
        if (stored is not null)
        {
            if (enabled)
                platform.Update(notification);
            repository.Remove(stored);
        }
        else if (enabled)
            platform.Schedule(notification);
        repository.Add(notification);
    }

    public void CancelNotification(string id)
    {
        if (repository.GetById(id) is not { } stored)
            return;
        if (settings.GetNotificationsAreEnabled())
            platform.Cancel(id);
        repository.Remove(stored);
    }

    public bool AreNotificationsEnabled() => settings.GetNotificationsAreEnabled();

    public bool Contains(string id) => repository.GetById(id) is not null;
}
