using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>Claims every unclaimed gift and hands what was claimed to be granted.</summary>
public sealed class ClaimCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    public override IEnumerator Execute()
    {
        var request = requestFactory.CreateUserSupportConversationsClaimAllAttachmentsRequest(
            new(),
            RequestPriority.Default
        );
        yield return Run(request);
        if (request.Result is { } result)
            conversations.NotifyClaimed(
                AttachmentsConverter.ConvertToFilteredItemAmounts(result.ClaimedAttachments, conversations)
            );
    }
}
