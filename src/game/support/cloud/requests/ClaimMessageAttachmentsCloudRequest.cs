using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>
/// Claims chosen gifts of one message; the caller grants what it returns. A claim under an id is answered alike when it
/// is asked again under that id.
/// </summary>
public sealed class ClaimMessageAttachmentsCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    private List<ItemAmount> claimedAttachments = [];

    public Message? Message { get; set; }
    public List<string> AttachmentNames { get; set; } = [];

    /// <summary>The id under which the claim was written down before it is sent; null for a claim asked once.</summary>
    public string? ClaimId { get; set; }

    public List<ItemAmount> GetClaimedAttachments() => claimedAttachments;

    public override IEnumerator Execute()
    {
        var request = requestFactory.CreateUserSupportConversationsClaimAttachmentsRequest(
            new()
            {
                MessageId = Message?.Id,
                AttachmentNames = AttachmentNames,
                ClaimId = ClaimId,
            },
            RequestPriority.Default
        );
        yield return request.Execute();
        if (ClaimId is not null)
            Corvane.CrashSteps.Reach(Corvane.CrashSteps.SupportClaimAnswered);
        if (request.Result is { } result)
            claimedAttachments = AttachmentsConverter.ConvertToFilteredItemAmounts(
                result.ClaimedAttachments,
                conversations
            );
        SetResponse(request.GetResponse());
    }
}
