/*
 * Lets callers read and replace the messages, while the unread list cannot be assigned here.
 */
namespace CorvaneModules.UserSupport.Model;

/// <summary>The player's conversation with support.</summary>
public interface IConversation
{
    List<Message> Messages { get; set; }

    List<Message> UnreadMessages { get; }

    List<Message> GetMessagesFromUser();

    List<Attachment> GetUnclaimedAttachments();
}
