using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Localization;
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.Queries;
using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>
/// Claims the gifts of the new messages of one context, such as the welcome of a connected account, behind a gift
/// that opens. The claim asks the service message by message; what it gave is opened and handed to the game, and
/// when nothing was given an alert says why, once, before the screen closes.
/// </summary>
public sealed class ClaimEngagementRewardsViewController(
    IUnreadMessages unreadMessages,
    IConversationsViewMediator viewMediator,
    IAttachmentsListener attachmentsListener,
    ICloudRequestFactory requestFactory,
    ISpinnerViewController spinnerViewController,
    string context
) : IUIViewController
{
    private IClaimEngagementRewardsView? view;
    private List<Message> messages = [];

    public event Action ViewClosed = delegate { };

    public bool IsShowing { get; private set; }

    public void ShowView()
    {
        // A message whose gifts were all claimed, by an earlier start that was ended before it could mark the
        // message read, has nothing left to open.
        messages =
        [
            .. new ContextMessagesQuery(unreadMessages)
                .GetMessagesWithContext(context)
                .Where(message => message.GetUnclaimedAttachments().Count > 0),
        ];
        if (messages.Count == 0)
        {
            IsShowing = false;
            ViewClosed();
            return;
        }
        view = viewMediator.ShowClaimEngagementRewards();
        view.Initialize(messages[0].GetTranslatedMessageBodyOrDefault() ?? "");
        view.Claim += () => FiberCtrl.Pool.Run(ClaimMessageRewardsOnCloud());
        IsShowing = true;
    }

    public static List<string> GetMessageAttachmentNames(Message message) =>
        [.. message.Attachments.Select(attachment => attachment.Name ?? "")];

    /// <summary>One amount a kind over all the messages.</summary>
    public List<ItemAmount> GetRewardsDictionaryFromMessages()
    {
        var amounts = new Dictionary<string, ItemAmount>();
        foreach (var attachment in messages.SelectMany(message => message.Attachments))
        {
            var item = Attachment.ToItemAmount(attachment);
            amounts[item.ItemId] = amounts.TryGetValue(item.ItemId, out var sum)
                ? new ItemAmount(sum.ItemId, sum.Amount + item.Amount)
                : item;
        }
        return [.. amounts.Values];
    }

    private IEnumerator ClaimMessageRewardsOnCloud()
    {
        var items = new List<ItemAmount>();
        var answered = new List<string>();
        var errors = new List<string>();
        var spinner = spinnerViewController.ShowSpinnerView("");
        foreach (var message in messages)
        {
            var request = requestFactory.Create<ClaimMessageAttachmentsCloudRequest>();
            (request.Message, request.AttachmentNames) = (message, GetMessageAttachmentNames(message));
            // Written down before it is sent: a game ended before the answer asks again at its next start.
            request.ClaimId = attachmentsListener.ClaimAsked(message.Id ?? "", request.AttachmentNames);
            yield return request.Execute();
            if (request.GetResponse() is { } response && response.WasSuccessful())
            {
                items.AddRange(request.GetClaimedAttachments());
                answered.Add(request.ClaimId);
            }
            else
            {
                if (request.NothingDone)
                    answered.Add(request.ClaimId);
                errors.Add(request.GetResponse()?.GetErrorInfo() ?? "");
            }
        }
        spinnerViewController.CloseSpinnerView(spinner);
        // Kept before the box opens: the service will not hand these over again.
        var receipt = attachmentsListener.AttachmentsReceived(items, answered);
        if (items.Count == 0)
        {
            yield return ClaimFailed(errors);
            yield break;
        }
        yield return ClaimSucceeded(receipt);
    }

    private IEnumerator ClaimSucceeded(string receipt)
    {
        if (view is { Exists: true })
            yield return view.PlayVisualRewardEffect();
        attachmentsListener.AttachmentClaimed(receipt, OnViewClosed);
    }

    private IEnumerator ClaimFailed(List<string> errors)
    {
        var text = errors.FirstOrDefault(error => !string.IsNullOrWhiteSpace(error)) ?? L.Get("Something went wrong");
        Log.Info("UserSupport", () => $"The engagement gift could not be claimed: {text}");
        var alert = viewMediator.ShowAlertView();
        alert.Show(text);
        while (alert.IsShowing && alert.Exists)
            yield return null;
        OnViewClosed();
    }

    private void OnViewClosed()
    {
        view?.CloseView();
        IsShowing = false;
        ViewClosed();
    }
}
