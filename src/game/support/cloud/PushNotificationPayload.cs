/*
 * Holds the two support fields of a push and parses them from its data table, turning the expected
 * parse faults into one exception type, which PushNoficationsHandler catches.
 */
using System.Globalization;

namespace CorvaneModules.UserSupport.Cloud;

/// <summary>What a push says about support.</summary>
public sealed class PushNotificationPayload
{
    public const string EVENT_FIELD = "event";
    public const string UNREAD_MESSAGES_FIELD = "unreadMessages";

    public string? Event { get; set; }
    public int UnreadMessages { get; set; }

    public static PushNotificationPayload DictionaryToPayload(IDictionary<string, object?> table)
    {
        try
        {
            // Both keys must be present, but their values may be null: a null event stays null and
            // a null count becomes 0. A count given as the text "3" becomes 3, while "abc" ends in
            // the parse exception.
            return new()
            {
                Event = (string)table[EVENT_FIELD]!,
                UnreadMessages = Convert.ToInt32(table[UNREAD_MESSAGES_FIELD], CultureInfo.InvariantCulture),
            };
        }
        catch (Exception fault)
            when (fault
                    is KeyNotFoundException
                        or InvalidCastException
                        or FormatException
                        or OverflowException
                        or NullReferenceException
            )
        {
            throw new PushNotificationPayloadParseException(
                "Could not parse payload, fields could not be cast correctly."
            );
        }
    }
}
