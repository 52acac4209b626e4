using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport;

/// <summary>Where user support is not wired: an empty conversation that never changes.</summary>
public sealed class NullConversations : IConversations
{
    /// <summary>
    /// Handlers are dropped on subscription, since the event is never raised; code must not wait
    /// for Loaded to go on.
    /// </summary>
    public event Action Loaded
    {
        add { }
        remove { }
    }

    public event Action<Message> AdsOffClaimed
    {
        add { }
        remove { }
    }

    public event Action AttachmentsClaimed
    {
        add { }
        remove { }
    }

    public IConversation Conversation => new Conversation();

    public void Set(List<Conversation> conversations) { }

    /// <summary>
    /// Nothing is written down and no listener is told, so the returned id stands for no recorded
    /// claim.
    /// </summary>
    public string ClaimAsked(string messageId, List<string> attachmentNames) => "";

    public void NotifyClaimed(List<ItemAmount> attachments, string? claimId = null) { }

    public List<Conversation> GetEntries() => [];

    public List<Message> GetUnreadConversationMessages() => [];

    public bool IsAttachmentSupported(Attachment attachment) => false;

    public bool IsAttachmentRenderable(Attachment attachment) => false;

    public bool HasPendingBackup() => false;

    public Message? GetPendingBackup() => null;
}
