/*
 * Analytics event that OneSignalManager logs when the push client reports ids with a non-empty
 * token. The constructor puts that token in AndroidRegistrationId.
 */
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.PushNotifications;

/// <summary>Reports a push token that the push service gave this installation.</summary>
[Event("registeredForPush"), EventCategory("OneSignal")]
[EventDescription(
    "This event is sent when a client is registered for push notifications via the 'OneSignal' third party library"
)]
public sealed class RegisteredForPushEvent(string androidRegistrationId)
{
    [EventPropertyDescription("The registration id for Android. This is null on iOS")]
    public OptionalParam<string> AndroidRegistrationId { get; } = androidRegistrationId;

    /// <summary>
    /// Not set by the constructor, so it keeps the default value of OptionalParam.
    /// </summary>
    [EventPropertyDescription("The registration id for iOS. This is null on Android")]
    public OptionalParam<string> PushNotificationToken { get; }
}
