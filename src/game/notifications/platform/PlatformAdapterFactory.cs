using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using Orvelind.Platform;

namespace CorvaneModules.LocalNotifications.Platform;

/// <summary>Makes the adapter to this system's notification service.</summary>
public sealed class PlatformAdapterFactory(IAnalytics analytics)
{
    public IPlatformAdapter CreatePlatform() =>
        new PlatformAdapterAndroid(
            new LocalStorageJSONObject<List<PersistentAndroidNotification>>(
                new PlayerPrefsSignedString(LocalNotificationsSystemBuilder.Domain, "AndroidIds")
            ),
            new CorvaneDateTime(),
            analytics,
            DesktopNotificationService.Shared
        );
}
