/*
 * Holds the support conversation list and serves queries about its first entry. Set replaces the
 * list, reports unclaimed ads-off gifts, filters attachments and then raises Loaded. Claims go the
 * other way: ClaimAsked records one before it is sent, and NotifyClaimed takes the answer, has the
 * listener grant the gifts and raises AttachmentsClaimed at the end.
 */
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport;

/// <summary>
/// The conversation as "get-all" last gave it. A new list hands its unclaimed ads-off gifts to be claimed, keeps only
/// the gifts the game can grant and show, and is announced.
/// </summary>
public sealed class Conversations(IAttachmentsListener attachmentsListener, ISupportedAttachments supportedAttachments)
    : IConversations
{
    private List<Conversation> conversations = [];

    public event Action Loaded = delegate { };
    public event Action AttachmentsClaimed = delegate { };
    public event Action<Message> AdsOffClaimed = delegate { };

    /// <summary>
    /// With no conversations, each read makes a new empty one, so changes made to it are lost.
    /// </summary>
    public IConversation Conversation => conversations.Count > 0 ? conversations[0] : new Conversation();

    public void Set(List<Conversation> conversations)
    {
        this.conversations = conversations;
        // This must run before the filter below, which could drop an ads-off gift before it is
        // reported. ToList fixes the set of messages first, so handlers may change attachments
        // during the loop.
        foreach (var message in Conversation.Messages.Where(message => message.HasUnclaimedAdsOff()).ToList())
        {
            attachmentsListener.AdsOffClaimed();
            AdsOffClaimed(message);
        }
        // Changes the messages in place, so GetEntries shows the filtered attachments too. Only
        // the first conversation is filtered.
        foreach (var message in Conversation.Messages)
            message.Attachments =
            [
                .. message.Attachments.Where(attachment =>
                    IsAttachmentSupported(attachment) && IsAttachmentRenderable(attachment)
                ),
            ];
        Loaded();
    }

    public string ClaimAsked(string messageId, List<string> attachmentNames) =>
        attachmentsListener.ClaimAsked(messageId, attachmentNames);

    /// <summary>
    /// An empty receipt leaves nothing to grant, so the end is announced at once; otherwise it
    /// waits for the celebration's callback. Without a claim id, no claim is marked as answered.
    /// </summary>
    public void NotifyClaimed(List<ItemAmount> attachments, string? claimId = null)
    {
        var receipt = attachmentsListener.AttachmentsReceived(attachments, claimId is null ? null : [claimId]);
        if (receipt.Length == 0)
            AttachmentsClaimed();
        else
            attachmentsListener.AttachmentClaimed(receipt, () => AttachmentsClaimed());
    }

    public List<Conversation> GetEntries() => conversations;

    public List<Message> GetUnreadConversationMessages() =>
        [.. Conversation.Messages.Where(message => !message.IsRead)];

    /// <summary>
    /// Names are compared ordinally, so a difference in case alone makes an attachment unsupported;
    /// a missing name is compared as an empty one.
    /// </summary>
    public bool IsAttachmentSupported(Attachment attachment) =>
        supportedAttachments.GetSupportedAttachments().Contains(attachment.Name ?? "", StringComparer.Ordinal);

    public bool IsAttachmentRenderable(Attachment attachment) =>
        !Attachment.GetNonRenderableNames().Contains(attachment.Name ?? "", StringComparer.Ordinal);

    public bool HasPendingBackup() => GetPendingBackup() != null;

    /// <summary>
    /// The last match in list order wins: if the second and fifth messages both have a pending
    /// backup, the fifth is returned.
    /// </summary>
    public Message? GetPendingBackup() => Conversation.Messages.LastOrDefault(message => message.HasPendingBackup());
}
