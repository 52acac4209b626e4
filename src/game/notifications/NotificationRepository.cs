using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.LocalNotifications;

/// <summary>The scheduled notifications by the callers' ids; those whose time has passed are dropped at each lookup.</summary>
public interface INotificationRepository
{
    Notification? GetById(string id);

    List<Notification> GetAll();

    void Add(Notification notification);

    void Remove(Notification notification);
}

/// <inheritdoc cref="INotificationRepository"/>
public sealed class NotificationRepository(ILocalStorageObject<List<Notification>> storage, ICorvaneDateTime clock)
    : INotificationRepository
{
    private readonly List<Notification> notifications = storage.Load();

    public Notification? GetById(string id)
    {
        RemoveExpired();
        return notifications.Find(notification => notification.Id == id);
    }

    public List<Notification> GetAll()
    {
        RemoveExpired();
        return notifications;
    }

    public void Add(Notification notification)
    {
        notifications.Add(notification);
        Save();
    }

    public void Remove(Notification notification)
    {
        notifications.Remove(notification);
        Save();
    }

    private void RemoveExpired()
    {
        var now = clock.UtcNow.ToUtcEpoch();
        // Each lookup drops what is past; the record is written again only when that was anything.
        if (notifications.RemoveAll(notification => notification.UtcWhen.ToUtcEpoch() < now) > 0)
            Save();
    }

    private void Save() => storage.Save(notifications);
}
