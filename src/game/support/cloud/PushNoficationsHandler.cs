/*
 * Subscribes to incoming pushes on construction, turns each push's additional data into a
 * PushNotificationPayload and passes on those whose event text contains the support marker.
 */
using CorvaneModules.PushNotifications;

namespace CorvaneModules.UserSupport.Cloud;

/// <summary>Picks the pushes that announce a support answer out of all that arrive.</summary>
public sealed class PushNoficationsHandler : IPushNotificationHandler
{
    private const string SupportEvent = "newSupportMessage";

    public PushNoficationsHandler(IPushNotification pushNotification) =>
        pushNotification.PushNotificationReceived += Received;

    public event Action<PushNotificationPayload> NotificationReceived = delegate { };

    private void Received(PushNotificationData notification)
    {
        PushNotificationPayload payload;
        try
        {
            payload = notification.Payload?.AdditionalData is { } data
                ? PushNotificationPayload.DictionaryToPayload(data)
                : new();
        }
        catch (PushNotificationPayloadParseException)
        {
            // An empty payload has a null Event, so an unreadable push is dropped by the check
            // below, like one without data.
            payload = new();
        }
        // The test is for a substring and is case-sensitive: "x.newSupportMessage" passes,
        // "NewSupportMessage" does not.
        if (!string.IsNullOrEmpty(payload.Event) && payload.Event.Contains(SupportEvent, StringComparison.Ordinal))
            NotificationReceived(payload);
    }
}
