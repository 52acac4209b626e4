/*
 * Lets the store of reported lines log a report without knowing the analytics.
 */
namespace CorvaneModules.Teams.Chat;

public interface IChatAnalyticsReporter
{
    void ChatMessageReported(string teamId, IChatMessage chatMessage);
}
