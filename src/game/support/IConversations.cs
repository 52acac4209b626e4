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

    /// <summary>Writes a claim down before it is sent and gives the id that goes with it (see <see cref="IAttachmentsListener.ClaimAsked"/>).</summary>
    string ClaimAsked(string messageId, List<string> attachmentNames);

    /// <summary>Grants what the answer to a claim handed over; a refused claim is answered with nothing.</summary>
    void NotifyClaimed(List<ItemAmount> attachments, string? claimId = null);

    List<Conversation> GetEntries();

    List<Message> GetUnreadConversationMessages();

    bool IsAttachmentSupported(Attachment attachment);

    bool IsAttachmentRenderable(Attachment attachment);

    bool HasPendingBackup();

    Message? GetPendingBackup();
}
