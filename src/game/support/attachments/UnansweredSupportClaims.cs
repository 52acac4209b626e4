using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.Cloud.Requests;

namespace Moravel.UserSupportAttachments;

/// <summary>
/// Asks the service again for the claims that an earlier start sent and was ended before their answers came, each under
/// the id it was sent with, which the service answers as it answered the first time: the gifts that the service counted
/// claimed then reach the player now, once. A claim that still gets no answer waits for the next start. The new
/// messages are read again after gifts came, so that no screen offers them to be claimed once more.
/// </summary>
public sealed class UnansweredSupportClaims(
    AttachmentsListener listener,
    IRequestFactory requestFactory,
    IConversations conversations,
    IUnreadMessages unreadMessages
)
{
    public bool Any() => listener.UnansweredFromEarlierStarts().Count > 0;

    public IEnumerator AskAgain()
    {
        var given = false;
        foreach (var ask in listener.UnansweredFromEarlierStarts())
        {
            Log.Info("UserSupport", () => "Asking again for support's gifts that an earlier start claimed.");
            List<UserSupportAttachmentDTO>? claimed;
            CorvaneModules.CorvaneCloud.ICloudResponse? response;
            if (ask.MessageId.Length == 0)
            {
                var all = requestFactory.CreateUserSupportConversationsClaimAllAttachmentsRequest(
                    new() { ClaimId = ask.ClaimId },
                    RequestPriority.Default
                );
                yield return all.Execute();
                (claimed, response) = (all.Result?.ClaimedAttachments, all.GetResponse());
            }
            else
            {
                var one = requestFactory.CreateUserSupportConversationsClaimAttachmentsRequest(
                    new()
                    {
                        MessageId = ask.MessageId,
                        AttachmentNames = ask.AttachmentNames,
                        ClaimId = ask.ClaimId,
                    },
                    RequestPriority.Default
                );
                yield return one.Execute();
                (claimed, response) = (one.Result?.ClaimedAttachments, one.GetResponse());
            }
            if (response?.WasSuccessful() == true)
            {
                var gifts = AttachmentsConverter.ConvertToFilteredItemAmounts(claimed, conversations);
                listener.AnsweredLate(gifts, [ask.ClaimId]);
                given |= gifts.Count > 0;
            }
            // Not sent now says nothing of the first time, which may have been carried out: only a refusal ends it.
            else if (CloudRequest.IsRefusal(response))
                listener.AnsweredLate([], [ask.ClaimId]);
        }
        if (!given)
            yield break;
        var check = new CloudRequestFactory(conversations, requestFactory).Create<CheckUnreadCloudRequest>();
        check.UnreadMessages = unreadMessages;
        yield return check.Execute();
    }
}
