namespace Moravel.UserSupportAttachments;

/// <summary>
/// Grants claimed support gifts in the game: one family of them, or all of them through the registry. A claimer grants
/// everything in its first step, before it first waits for a dialog or a flow, so that a game ended while those show
/// finds the gifts granted and crossed off together.
/// </summary>
public interface IAttachmentClaimer
{
    IEnumerator ClaimAttachments(List<ItemAmount> attachments);
}

/// <summary>The share of a claim that one claimer grants.</summary>
public sealed record AttachmentClaimerAssignment(IAttachmentClaimer Claimer, List<ItemAmount> Attachments);

/// <summary>Pairs each claimer with the kinds of gift that it grants.</summary>
public interface IAttachmentClaimerRegistry
{
    void RegisterClaimer(IAttachmentClaimer claimer, IAttachmentDataProvider attachmentDataProvider);

    List<AttachmentClaimerAssignment> AssignAttachmentsToClaimers(List<ItemAmount> attachments);
}

/// <summary>Puts inventory items into the inventory and shows them arriving.</summary>
public interface IAttachmentRewardGiver
{
    IEnumerator GiveRewards(List<ItemAmount> rewards);
}

/// <summary>A dialog with one button that tells what a gift did; both texts come localized.</summary>
public interface IAttachmentMessagePresenter
{
    IEnumerator ShowMessage(string localizedTitle, string localizedMessageText);
}
