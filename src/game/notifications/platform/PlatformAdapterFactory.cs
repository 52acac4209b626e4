/*
 * Creates the Android adapter whenever it is asked, with a signed record of system ids that lies
 * beside the scheduler's own records in the same domain, and with the shared notification service.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using Orvelind.Platform;

namespace CorvaneModules.LocalNotifications.Platform;

/// <summary>Makes the adapter to this system's notification service.</summary>
public sealed class PlatformAdapterFactory(IAnalytics analytics)
{
    public IPlatformAdapter CreatePlatform() =>
        new PlatformAdapterAndroid(
            LocalStorageJSONObject.Signed<List<PersistentAndroidNotification>>(
                LocalNotificationsSystemBuilder.Domain,
                "AndroidIds"
            ),
            new CorvaneDateTime(),
            analytics,
            DesktopNotificationService.Shared
        );
}
