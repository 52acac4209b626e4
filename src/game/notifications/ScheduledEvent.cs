/*
 * Takes the text, time and id out of a Notification once, at construction, so later changes to
 * that object do not reach the event. SchedulerAnalytics creates it only after the scheduler
 * confirms that it holds the id.
 */
using System.Globalization;
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.LocalNotifications;

/// <summary>Reports a notification that the device will show.</summary>
[Event("localNotificationScheduled"), EventCategory("LocalNotifications")]
[EventDescription("The event is sent when a local notification has been scheduled.")]
public sealed class ScheduledEvent(Notification notification) : BasicEvent
{
    [EventPropertyDescription("The notification text to be shown.")]
    public RequiredParam<string> Notification { get; } = notification.Body;

    /// <summary>
    /// The invariant culture keeps the number's format the same whatever language the device uses.
    /// </summary>
    [EventPropertyDescription("The time for which the notification is scheduled, UTC time as unix timestamp.")]
    public RequiredParam<string> Time { get; } =
        notification.UtcWhen.ToUtcEpoch().ToString(CultureInfo.InvariantCulture);

    [EventPropertyDescription("The id of the notification. E.g. 'lives_regenerated'")]
    public RequiredParam<string> NotificationId { get; } = notification.Id;
}
