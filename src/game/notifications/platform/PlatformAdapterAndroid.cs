/*
 * Hands notifications to the system's service and keeps a stored list that maps the game's ids to
 * the ids the service returned. Sending adds an entry, updating replaces it under the same system
 * id, and cancelling removes it. The list is loaded once, in the constructor, and lives in memory
 * from then on, so each change to it has to be followed by Save, or the next run would not know of
 * it.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using Orvelind.Platform;

namespace CorvaneModules.LocalNotifications.Platform;

/// <summary>Posts the game's notifications on the system's two channels and remembers the system's id of each.</summary>
public sealed class PlatformAdapterAndroid : IPlatformAdapter
{
    public const string CHANNEL_ID_DEFAULT = "default";
    public const string CHANNEL_ID_UNINTRUSIVE = "unintrusive";

    private const string SmallIcon = "notification_icon_small";
    private const string LargeIcon = "app_icon_corvane";

    private readonly ILocalStorageObject<List<PersistentAndroidNotification>> storage;
    private readonly ICorvaneDateTime clock;
    private readonly IAnalytics analytics;
    private readonly INotificationService service;
    private readonly List<PersistentAndroidNotification> sent;

    public PlatformAdapterAndroid(
        ILocalStorageObject<List<PersistentAndroidNotification>> storage,
        ICorvaneDateTime clock,
        IAnalytics analytics,
        INotificationService service
    )
    {
        (this.storage, this.clock, this.analytics, this.service) = (storage, clock, analytics, service);
        // Both channels are registered before anything can be sent, because each send or update
        // names one of them.
        service.RegisterChannel(
            new(CHANNEL_ID_DEFAULT, "Default", "Normal notifications", NotificationImportance.High)
        );
        service.RegisterChannel(
            new(CHANNEL_ID_UNINTRUSIVE, "Unintrusive", "Unintrusive notifications", NotificationImportance.Default)
        );
        // On the first run an empty list is written, so that the load below has a record to read.
        if (!storage.Exists())
            storage.Save([]);
        sent = storage.Load();
        RemoveExpired();
    }

    public void Schedule(Notification notification)
    {
        Send(notification);
        Save();
    }

    /// <summary>
    /// Writes the record once after the whole batch, not once for each notification.
    /// </summary>
    public void Schedule(IEnumerable<Notification> notifications)
    {
        foreach (var notification in notifications)
            Send(notification);
        Save();
    }

    public void Update(Notification notification)
    {
        // Entries past their time go first, so an id whose note was due earlier is not found below
        // and is sent as a new note.
        RemoveExpired();
        var index = sent.FindIndex(entry => entry.Id == notification.Id);
        // A note whose first sending failed has nothing to update; it is sent now, or it would never be.
        if (index < 0)
        {
            Schedule(notification);
            return;
        }
        service.Update(sent[index].AndroidId, ToPlatform(notification), ChannelOf(notification));
        // The entry keeps its system id and takes the new time. With the old time, RemoveExpired
        // could drop it while the moved note is still waiting.
        sent[index] = new()
        {
            Id = notification.Id,
            AndroidId = sent[index].AndroidId,
            FireTime = notification.UtcWhen,
        };
        Save();
    }

    public void Cancel(string id)
    {
        // An id without an entry, such as one whose sending failed, leaves both the service and
        // the record untouched.
        if (sent.Find(entry => entry.Id == id) is not { } entry)
            return;
        service.Cancel(entry.AndroidId);
        sent.Remove(entry);
        Save();
    }

    public void CancelAll()
    {
        service.CancelAll();
        sent.Clear();
        Save();
    }

    private void Send(Notification notification)
    {
        // A failure is logged as a client error and goes no further: no entry is added, and the
        // rest of a batch is still sent.
        try
        {
            var androidId = service.Send(ToPlatform(notification), ChannelOf(notification));
            sent.Add(
                new()
                {
                    Id = notification.Id,
                    AndroidId = androidId,
                    FireTime = notification.UtcWhen,
                }
            );
        }
        catch (Exception error)
        {
            analytics.LogEvent(
                new ClientErrorEvent("LocalNotificationsSchedulingException", error.StackTrace ?? "", error)
            );
        }
    }

    /// <summary>
    /// A missing title or body is passed on as empty text.
    /// </summary>
    private static PlatformNotification ToPlatform(Notification notification) =>
        new(notification.Title ?? "", notification.Body ?? "", notification.UtcWhen, SmallIcon, LargeIcon);

    private static string ChannelOf(Notification notification) =>
        notification.IsImportant ? CHANNEL_ID_DEFAULT : CHANNEL_ID_UNINTRUSIVE;

    private void RemoveExpired()
    {
        var now = clock.UtcNow.ToUtcEpoch();
        // The comparison is strict: with now at 1000, an entry for 999 is dropped and one for 1000
        // stays. The record is written only if something was dropped.
        if (sent.RemoveAll(entry => entry.FireTime.ToUtcEpoch() < now) > 0)
            Save();
    }

    private void Save() => storage.Save(sent);
}
