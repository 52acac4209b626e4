using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport;

/// <summary>The conversation last received from support, and what the views ask of it.</summary>
public interface IConversations
{
    event Action Loaded;
    event Action<Message> AdsOffClaimed;
    event Action AttachmentsClaimed;

    IConversation Conversation { get; }

    void Set(List<Conversation> conversations);

    void NotifyClaimed(List<ItemAmount> attachments);

    List<Conversation> GetEntries();

    List<Message> GetUnreadConversationMessages();

    bool IsAttachmentSupported(Attachment attachment);

    bool IsAttachmentRenderable(Attachment attachment);

    bool HasPendingBackup();

    Message? GetPendingBackup();
}
