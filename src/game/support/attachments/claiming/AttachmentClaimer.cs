namespace Moravel.UserSupportAttachments;

/// <summary>Splits a claim by kind and runs the claimers one after another, in the registry's order.</summary>
public sealed class AttachmentClaimer(IAttachmentClaimerRegistry claimerRegistry) : IAttachmentClaimer
{
    public IEnumerator ClaimAttachments(List<ItemAmount> attachments)
    {
        foreach (var assignment in claimerRegistry.AssignAttachmentsToClaimers(attachments))
            yield return assignment.Claimer.ClaimAttachments(assignment.Attachments);
    }
}
