using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>The gifts a claim reply counts as claimed, as the items to grant: only kinds the game grants and shows.</summary>
public static class AttachmentsConverter
{
    public static List<ItemAmount> ConvertToFilteredItemAmounts(
        List<UserSupportAttachmentDTO>? attachments,
        IConversations conversations
    ) =>
        [
            .. (attachments ?? [])
                .Where(record => record.Claimed)
                .Select(record => new Attachment
                {
                    Name = record.Name,
                    Amount = record.Amount,
                    Claimed = true,
                })
                .Where(attachment =>
                    conversations.IsAttachmentSupported(attachment) && conversations.IsAttachmentRenderable(attachment)
                )
                .Select(Attachment.ToItemAmount),
        ];
}
