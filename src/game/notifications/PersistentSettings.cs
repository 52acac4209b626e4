using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.LocalNotifications;

/// <summary>The stored switch of all local notifications.</summary>
public sealed class PersistentSettings
{
    [JsonSerializable("notificationsAreEnabled")]
    public bool NotificationsAreEnabled { get; set; }
}

/// <summary>Whether local notifications are switched on.</summary>
public interface ISettings
{
    bool GetNotificationsAreEnabled();

    void SaveNotificationsAreEnabled(bool value);
}

/// <summary>The switch, on for a new installation; written only when it really changes.</summary>
public sealed class Settings : ISettings
{
    private readonly ILocalStorageObject<PersistentSettings> storage;
    private readonly PersistentSettings settings;

    public Settings(ILocalStorageObject<PersistentSettings> storage)
    {
        this.storage = storage;
        if (!storage.Exists())
            storage.Save(new() { NotificationsAreEnabled = true });
        settings = storage.Load();
    }

    public bool GetNotificationsAreEnabled() => settings.NotificationsAreEnabled;

    public void SaveNotificationsAreEnabled(bool value)
    {
        if (value == settings.NotificationsAreEnabled)
            return;
        settings.NotificationsAreEnabled = value;
        storage.Save(settings);
    }
}
