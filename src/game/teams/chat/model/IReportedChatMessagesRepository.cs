/*
 * Remembers by message id which chat lines the player reported.
 */
namespace CorvaneModules.Teams.Chat;

public interface IReportedChatMessagesRepository
{
    void AddReportedMessage(IChatMessage message);

    bool IsMessageReported(string messageId);
}
