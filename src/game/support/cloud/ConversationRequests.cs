/*
 * Builds support requests through the factory, sets their inputs and hands them to Run, which puts
 * them in a CloudRequestsSequence and raises RequestsFailed if one of them was not valid. The
 * public methods return enumerators, so nothing is sent until the caller steps them. Ads-off
 * claims take a separate path: an event of the conversations store starts them on the fiber pool,
 * without a caller.
 */
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.DataProviders;
using CorvaneModules.UserSupport.Model;

namespace CorvaneModules.UserSupport.Cloud;

/// <summary>
/// The conversation's operations, each a short sequence of requests that reloads what it changed, also after a
/// failure, which it then reports once. An ads-off gift in a newly loaded conversation is claimed at once.
/// </summary>
public sealed class ConversationRequests : IConversationRequests
{
    private readonly ICloudRequestFactory requestFactory;
    private readonly IUser user;
    private readonly IUnreadMessages unreadMessages;
    private readonly IMessageMetaData messageMetaData;

    public ConversationRequests(
        ICloudRequestFactory requestFactory,
        IConversations conversations,
        IUser user,
        IUnreadMessages unreadMessages,
        IMessageMetaData messageMetaData
    )
    {
        (this.requestFactory, this.user, this.unreadMessages, this.messageMetaData) = (
            requestFactory,
            user,
            unreadMessages,
            messageMetaData
        );
        // This subscription is the class's only use of the conversations store, so no field keeps
        // it; gifts are claimed from construction on, without a call to start it.
        conversations.AdsOffClaimed += message => FiberCtrl.Pool.Run(ClaimAdsOff(message));
    }

    public event Action<ICloudRequestsSequence> RequestsFailed = delegate { };

    public IEnumerator LoadMessages() => Run(requestFactory.Create<GetAllCloudRequest>());

    public IEnumerator SubmitMessage(string message) =>
        SubmitMessage(
            new SubmitMessageData
            {
                Message = message,
                Name = user.Name,
                Email = user.Email,
            }
        );

    public IEnumerator SubmitMessage(SubmitMessageData messageData)
    {
        var submit = requestFactory.Create<SubmitCloudRequest>();
        submit.MessageData = messageData;
        // Taken when the method is called, not when the enumerator is first stepped, as this
        // method is no iterator.
        submit.MessageMetaData = messageMetaData.CreateMetaData();
        return Run(submit, requestFactory.Create<GetAllCloudRequest>());
    }

    public IEnumerator SetRead()
    {
        var check = requestFactory.Create<CheckUnreadCloudRequest>();
        check.UnreadMessages = unreadMessages;
        // The check comes second, so that the unread list is asked for after the read mark was
        // sent.
        return Run(requestFactory.Create<SetReadCloudRequest>(), check);
    }

    public IEnumerator Claim() =>
        Run(requestFactory.Create<ClaimCloudRequest>(), requestFactory.Create<GetAllCloudRequest>());

    public IEnumerator BackupDismissed(Message message)
    {
        var dismiss = requestFactory.Create<DismissBackupCloudRequest>();
        dismiss.Message = message;
        return Run(dismiss, requestFactory.Create<GetAllCloudRequest>());
    }

    /// <summary>Only marks the gift claimed on the service; what ads-off does is the listener's.</summary>
    private IEnumerator ClaimAdsOff(Message message)
    {
        var claim = requestFactory.Create<ClaimMessageAttachmentsCloudRequest>();
        claim.Message = message;
        claim.AttachmentNames = [Attachment.ADS_OFF];
        // Run directly rather than in a sequence: a failed claim raises no RequestsFailed, and no
        // reload follows.
        yield return claim.Execute();
    }

    private IEnumerator Run(params ICloudRequest[] requests)
    {
        var sequence = new CloudRequestsSequence(requests);
        yield return sequence.Execute();
        // If a submit and its reload both fail, the event is raised once, with two entries in
        // InvalidRequests.
        if (!sequence.Success)
            RequestsFailed(sequence);
    }
}
