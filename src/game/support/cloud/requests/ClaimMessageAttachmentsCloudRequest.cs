using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Claims chosen gifts of one message; the caller grants what it returns.</summary>
public sealed class ClaimMessageAttachmentsCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    private List<ItemAmount> claimedAttachments = [];

    public Message? Message { get; set; }
    public List<string> AttachmentNames { get; set; } = [];

    public List<ItemAmount> GetClaimedAttachments() => claimedAttachments;

    public override IEnumerator Execute()
    {
        var request = requestFactory.CreateUserSupportConversationsClaimAttachmentsRequest(
            new() { MessageId = Message?.Id, AttachmentNames = AttachmentNames },
            RequestPriority.Default
        );
        yield return request.Execute();
        if (request.Result is { } result)
            claimedAttachments = AttachmentsConverter.ConvertToFilteredItemAmounts(
                result.ClaimedAttachments,
                conversations
            );
        SetResponse(request.GetResponse());
    }
}
