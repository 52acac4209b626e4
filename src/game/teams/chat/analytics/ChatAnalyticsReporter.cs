/*
 * Turns a reported chat line into an analytics event; a missing sender or sender id is logged as
 * an empty string.
 */
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.Teams.Chat;

/// <inheritdoc/>
public sealed class ChatAnalyticsReporter(IAnalytics analytics) : IChatAnalyticsReporter
{
    public void ChatMessageReported(string teamId, IChatMessage chatMessage) =>
        analytics.LogEvent(
            new ChatMessageReportedEvent(teamId, chatMessage.Id, chatMessage.Sender?.Id ?? "", chatMessage.MessageText)
        );
}
