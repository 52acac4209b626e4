/*
 * Carries one reported chat line to analytics; the team id goes to the base event and the other
 * values into get-only properties, set once from the constructor.
 */
using CorvaneModules.Teams.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Teams.Chat;

[Event("teamMessageReported"), EventCategory("Teams")]
[EventDescription("Used when someone reports a chat messages in the team chat.")]
public sealed class ChatMessageReportedEvent(string teamId, string messageId, string senderProfileId, string message)
    : TeamEventBase(teamId)
{
    [EventPropertyDescription("The ID of the message that has been reported.")]
    public RequiredParam<string> MessageId { get; } = messageId;

    /// <summary>
    /// Empty when the line has no sender, since ChatAnalyticsReporter passes an empty string then.
    /// </summary>
    [EventPropertyDescription("The profile ID of the profile who sent the message.")]
    public RequiredParam<string> MessageSenderProfileId { get; } = senderProfileId;

    [EventPropertyDescription("The content of the reported message, i.e. what the user is seeing in their chat.")]
    public RequiredParam<string> Message { get; } = message;
}
