/*
 * Defines the analytics events for a backup that support sent in a message: applied, dismissed,
 * and its status reported to the server. The base class reads the shared properties from the
 * message, and the subclasses differ by their event attributes and, for the last, by a status.
 */
using CorvaneModules.Analytics;
using CorvaneModules.UserSupport.Model;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.UserSupport.Analytics;

/// <summary>What every backup event says of the backup: the message that carried it and its date.</summary>
public abstract class BackupAnalyticsEventBase(Message message) : BasicEvent
{
    /// <summary>
    /// Copied when the event is created, so the message must have its id by then; a missing one is
    /// sent as an empty text.
    /// </summary>
    [EventPropertyDescription("The id of the message that carried the backup.")]
    public RequiredParam<string> MessageId { get; } = message.Id ?? "";

    /// <summary>
    /// Empty when the message carries no backup or the backup has no date.
    /// </summary>
    [EventPropertyDescription("The 'lastModified' property of the backup in the message.")]
    public RequiredParam<string> LastModified { get; } = message.Backup?.LastModifiedAsString ?? "";
}

[Event("userSupportBackupApplied"), EventCategory("UserSupport")]
[EventDescription("Sent when the sent backup was applied by the user.")]
public sealed class BackupAppliedEvent(Message message) : BackupAnalyticsEventBase(message);

[Event("userSupportBackupDismissed"), EventCategory("UserSupport")]
[EventDescription("Sent when the sent backup was dismissed by the user.")]
public sealed class BackupDismissedEvent(Message message) : BackupAnalyticsEventBase(message);

[Event("userSupportBackupStatusRequestSent"), EventCategory("UserSupport")]
[EventDescription(
    "When a backup is applied we reboot the game, and send this subsequently when reboot is complete. This is the point in time where we notify the server about applying the backup."
)]
public sealed class BackupStatusRequestSentEvent(Message message, string status) : BackupAnalyticsEventBase(message)
{
    /// <summary>
    /// Passed on unchecked, so the caller has to keep to the two values that the description names.
    /// </summary>
    [EventPropertyDescription("The status of applying of the backup, can by either 'Success' or 'Failed'.")]
    public RequiredParam<string> Status { get; } = status;
}
