/*
 * Wires local notifications together. Two signed records, the list of notifications and the on/off
 * switch, feed a repository and the settings, and one Scheduler joins these to the platform
 * adapter. Callers receive it only inside SchedulerAnalytics, so a request passes the reporting
 * wrapper first, then the scheduler, which works on the store and the platform.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.LocalNotifications.Platform;

namespace CorvaneModules.LocalNotifications;

/// <summary>What the local notifications offer to other modules.</summary>
public sealed record LocalNotificationsSystem(IScheduler Scheduler) : ISystem;

/// <summary>Builds the one scheduler through which every feature reminds the player.</summary>
public sealed class LocalNotificationsSystemBuilder(IAnalytics analytics) : SystemBuilder<LocalNotificationsSystem>
{
    /// <summary>
    /// PlatformAdapterFactory files its own record under this text too, so changing it would cut
    /// the game off from what was stored before.
    /// </summary>
    public const string Domain = "LocalNotifications";

    public override LocalNotificationsSystem Build()
    {
        var notificationsSlot = LocalStorageJSONObject.Signed<List<Notification>>(Domain, "Notifications");
        var settingsSlot = LocalStorageJSONObject.Signed<PersistentSettings>(Domain, "Enabled");
        var platform = new PlatformAdapterFactory(analytics).CreatePlatform();
        var settings = new Settings(settingsSlot);
        var repository = new NotificationRepository(notificationsSlot, new CorvaneDateTime());
        var scheduler = new Scheduler(platform, repository, settings);
        return new(new SchedulerAnalytics(scheduler, analytics));
    }
}
