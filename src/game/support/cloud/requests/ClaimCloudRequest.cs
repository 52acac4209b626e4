using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;

namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <summary>
/// Claims every unclaimed gift and hands what was claimed to be granted. The claim is written down before it is sent,
/// so that a game ended before its answer asks again under the same id at its next start.
/// </summary>
public sealed class ClaimCloudRequest(IConversations conversations, IRequestFactory requestFactory)
    : CloudRequest(conversations, requestFactory)
{
    public override IEnumerator Execute()
    {
        var claimId = conversations.ClaimAsked("", []);
        var request = requestFactory.CreateUserSupportConversationsClaimAllAttachmentsRequest(
            new() { ClaimId = claimId },
            RequestPriority.Default
        );
        yield return Run(request);
        Corvane.CrashSteps.Reach(Corvane.CrashSteps.SupportClaimAnswered);
        if (request.Result is { } result)
            conversations.NotifyClaimed(
                AttachmentsConverter.ConvertToFilteredItemAmounts(result.ClaimedAttachments, conversations),
                claimId
            );
        else if (NothingDone)
            conversations.NotifyClaimed([], claimId);
    }
}
