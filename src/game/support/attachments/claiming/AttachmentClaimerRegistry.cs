namespace Moravel.UserSupportAttachments;

/// <summary>
/// The claimers in the order in which a claim runs them, each with the provider that names its kinds. A provider is
/// asked afresh at every claim, since it reads its databases when listed; a gift that no provider names is dropped.
/// </summary>
public sealed class AttachmentClaimerRegistry : IAttachmentClaimerRegistry
{
    private readonly List<(IAttachmentClaimer Claimer, IAttachmentDataProvider Provider)> claimers = [];

    public void RegisterClaimer(IAttachmentClaimer claimer, IAttachmentDataProvider attachmentDataProvider)
    {
        if (claimers.Any(pair => ReferenceEquals(pair.Claimer, claimer)))
            throw new ArgumentException("This claimer is registered already.", nameof(claimer));
        claimers.Add((claimer, attachmentDataProvider));
    }

    public List<AttachmentClaimerAssignment> AssignAttachmentsToClaimers(List<ItemAmount> attachments)
    {
        List<AttachmentClaimerAssignment> assignments = [];
        foreach (var (claimer, provider) in claimers)
        {
            var kinds = provider.GetAttachmentData().Select(data => data.GameEnum).ToHashSet(StringComparer.Ordinal);
            var share = attachments.Where(attachment => kinds.Contains(attachment.ItemId)).ToList();
            if (share.Count > 0)
                assignments.Add(new(claimer, share));
        }
        return assignments;
    }
}
