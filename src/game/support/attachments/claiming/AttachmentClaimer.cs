namespace Moravel.UserSupportAttachments;

/// <summary>Splits a claim by kind and runs the claimers one after another, in the registry's order.</summary>
public sealed class AttachmentClaimer(IAttachmentClaimerRegistry claimerRegistry) : IAttachmentClaimer
{
    public IEnumerator ClaimAttachments(List<ItemAmount> attachments) => ClaimAttachments(attachments, _ => { });

    /// <summary>
    /// As <see cref="ClaimAttachments(List{ItemAmount})"/>, and tells each claimer's share just before that claimer
    /// runs, in the same step as its grant.
    /// </summary>
    public IEnumerator ClaimAttachments(List<ItemAmount> attachments, Action<List<ItemAmount>> granting)
    {
        foreach (var assignment in claimerRegistry.AssignAttachmentsToClaimers(attachments))
        {
            granting(assignment.Attachments);
            yield return assignment.Claimer.ClaimAttachments(assignment.Attachments);
        }
    }
}
