/*
 * Holds the messages and derives from them the unread ones, the player's own and the unclaimed
 * gifts; only the unread list is cached, the others are rebuilt at each call.
 */
namespace CorvaneModules.UserSupport.Model;

/// <inheritdoc/>
public sealed class Conversation : IConversation
{
    private List<Message>? unreadMessages;

    [JsonSerializable("messages")]
    public List<Message> Messages { get; set; } = [];

    /// <summary>The unread messages as they were at the first read; kept after that.</summary>
    public List<Message> UnreadMessages
    {
        // With two of three messages unread at first access, the list stays at two even after both
        // are marked read or Messages is replaced.
        get => unreadMessages ??= [.. Messages.Where(message => !message.IsRead)];
        set => unreadMessages = value;
    }

    public List<Message> GetMessagesFromUser() => [.. Messages.Where(message => message.Sender == MessageSender.USER)];

    public List<Attachment> GetUnclaimedAttachments() =>
        [.. Messages.SelectMany(message => message.GetUnclaimedAttachments())];
}
