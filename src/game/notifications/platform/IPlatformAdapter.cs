namespace CorvaneModules.LocalNotifications.Platform;

/// <summary>The system's side of local notifications, keyed by the game's ids.</summary>
public interface IPlatformAdapter
{
    void Schedule(Notification notification);

    void Update(Notification notification);

    void Cancel(string id);

    void Schedule(IEnumerable<Notification> notifications);

    void CancelAll();
}

/// <summary>For a system that shows no notifications.</summary>
public sealed class NullPlatformAdapter : IPlatformAdapter
{
    public void Schedule(Notification notification) { }

    public void Update(Notification notification) { }

    public void Cancel(string id) { }

    public void Schedule(IEnumerable<Notification> notifications) { }

    public void CancelAll() { }
}
