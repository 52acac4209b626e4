/*
 * Runs the support conversation on screen, from the first load to the close. The constructor takes
 * the conversation already held, subscribes to failures, pushes and loads, and starts a load
 * before any view exists; ShowView then makes the view, wires its events and draws what is held.
 * When a load is reported, OnLoaded swaps in the new conversation, redraws it and may open the
 * claim dialogue. What the player or a push sets off on the service runs as a fiber through
 * ShowProgressViewAndExecute. OnClosed drops the three subscriptions, so one instance serves one
 * showing.
 */
using CorvaneModules.Localization;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;
using CorvaneModules.UserSupport.ViewComponents;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>
/// The conversation screen: loads and shows the conversation, marks it read, sends what the player writes (asking
/// for a name first), offers the gifts, and tells of a failed request once while its alert is up.
/// </summary>
public sealed class ConversationViewController : IUIViewController
{
    private readonly IUser user;
    private readonly IConversations conversations;
    private readonly IPushNotificationHandler pushNotificationHandler;
    private readonly IConversationsViewMediator viewMediator;
    private readonly IConversationRequests requests;
    private readonly IUserSupportViewControllerFactory controllerFactory;
    private readonly IUrlCacherFactory urlCacherFactory;
    private readonly IUrlsTextParser urlsTextParser;
    private IConversationView? view;
    private IClaimView? claimDialogue;

    // The last picture upload opened from here: a second press while it is up opens no second one.
    private IUIViewController? uploadView;
    private IConversation conversation;
    private bool isShowingAlert;

    /// <summary>
    /// The handlers are attached before the load starts, so its outcome finds them in place however
    /// soon it comes. The view is still null here: this load shows no loading indicator at its
    /// start, and a failure before ShowView raises no alert.
    /// </summary>
    public ConversationViewController(
        IUser user,
        IConversations conversations,
        IPushNotificationHandler pushNotificationHandler,
        IConversationsViewMediator viewMediator,
        IConversationRequests requests,
        IUserSupportViewControllerFactory controllerFactory,
        IUrlCacherFactory urlCacherFactory,
        IUrlsTextParser urlsTextParser
    )
    {
        (this.user, this.conversations, this.pushNotificationHandler, this.viewMediator) = (
            user,
            conversations,
            pushNotificationHandler,
            viewMediator
        );
        (this.requests, this.controllerFactory, this.urlCacherFactory, this.urlsTextParser) = (
            requests,
            controllerFactory,
            urlCacherFactory,
            urlsTextParser
        );
        conversation = conversations.Conversation;
        requests.RequestsFailed += OnRequestsFailed;
        pushNotificationHandler.NotificationReceived += OnPush;
        conversations.Loaded += OnLoaded;
        FiberCtrl.Pool.Run(ShowProgressViewAndExecute(requests.LoadMessages()));
    }

    public event Action ViewClosed = delegate { };

    public bool IsShowing => view is { IsOpen: true };

    public void ShowView()
    {
        view = viewMediator.ShowConversationView();
        view.Init();
        view.SetupUrlCaching(urlCacherFactory);
        view.SetUser(user);
        view.Closed += OnClosed;
        view.SubmitMessage += OnSubmit;
        // The clicked attachment is ignored: a click goes through the same check as a load, and
        // the dialogue stands for all unclaimed gifts of the conversation.
        view.AttachmentClicked += _ => CheckAttachments();
        view.FileClicked += file => viewMediator.ShowFileAttachmentView(file);
        view.BackupClicked += _ => ShowBackupDialogue();
        view.ImageSelectorClicked += OpenUpload;
        view.MessageClicked += OnMessageClicked;
        // Draws what is known now, without waiting for the constructor's load; OnLoaded draws
        // again when that is reported.
        view.RenderMessages(conversation.Messages);
        FiberCtrl.Pool.Run(ShowProgressViewAndExecute(requests.SetRead()));
    }

    private void OnLoaded()
    {
        // Stored before the view is checked, so a load that ends before ShowView is not lost:
        // ShowView draws from this field.
        conversation = conversations.Conversation;
        if (view is not { Exists: true })
            return;
        view.RenderMessages(conversation.Messages);
        CheckAttachments();
    }

    // An answer that arrives while the screen is open shows at once and is read there: it is neither announced
    // by the badge nor by the popup at the map's next rest.
    private void OnPush(PushNotificationPayload payload)
    {
        if (view is null)
            return;
        FiberCtrl.Pool.Run(ShowProgressViewAndExecute(requests.LoadMessages()));
        FiberCtrl.Pool.Run(ShowProgressViewAndExecute(requests.SetRead()));
    }

    /// <summary>A message with web addresses in its text lists them to be opened.</summary>
    private void OnMessageClicked(IConversationEntry entry)
    {
        UrlCollection urls;
        try
        {
            // The parser may refuse the text with an InvalidUrlException; the click is then logged
            // and opens nothing, as does a text without addresses.
            urls = urlsTextParser.ParseFrom(entry.GetMessage().Body);
        }
        catch (InvalidUrlException invalid)
        {
            Log.Warning("UserSupport", () => invalid.Message);
            return;
        }
        if (!urls.IsEmpty)
            controllerFactory.CreateUrlsViewController(urls.Urls).ShowView();
    }

    private void ShowBackupDialogue()
    {
        // The dialogue works on the conversation's pending backup; one already decided opens nothing.
        if (conversations.GetPendingBackup() is null)
            return;
        controllerFactory.CreateBackupDialogueViewController().ShowView();
    }

    /// <summary>Gifts waiting: the claim dialogue, once at a time, and again after a load that still finds them.</summary>
    private void CheckAttachments()
    {
        // Called after loads and on attachment clicks, so it must bear repetition: with two gifts
        // waiting and the dialogue open, another load adds no second dialogue. Once it is closed,
        // the next load or click that still finds a gift opens a new one.
        if (conversation.GetUnclaimedAttachments().Count == 0 || claimDialogue is { IsOpen: true } || view is null)
            return;
        claimDialogue = viewMediator.ShowClaimView();
        claimDialogue.Claimed += OnClaimed;
    }

    private void OnClaimed() => FiberCtrl.Pool.Run(ShowProgressViewAndExecute(requests.Claim()));

    private void OnSubmit(string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        // With a name known the text goes out at once. Without one it waits on the user while the
        // name dialogue is up, and SubmitStoredWhenNamed picks it up from there.
        if (!string.IsNullOrEmpty(user.Name))
        {
            FiberCtrl.Pool.Run(ShowProgressViewAndExecute(requests.SubmitMessage(text.Trim())));
            return;
        }
        user.StoredMessage = text;
        view?.HideKeyboard();
        var input = controllerFactory.CreateUserInformationInputViewController();
        input.ShowView();
        FiberCtrl.Pool.Run(SubmitStoredWhenNamed(input));
    }

    /// <summary>
    /// Waits for the name dialogue by looking at IsShowing once per fiber step, then judges by the
    /// user's name, not by how the dialogue was closed. Without a name nothing is sent, the stored
    /// text stays, and the view is given the user again.
    /// </summary>
    private IEnumerator SubmitStoredWhenNamed(IUIViewController input)
    {
        while (input.IsShowing)
            yield return null;
        if (!string.IsNullOrEmpty(user.Name) && user.StoredMessage is { } stored)
        {
            // Cleared before sending, so a later pass through the name dialogue cannot send the
            // same text again.
            user.StoredMessage = null;
            yield return ShowProgressViewAndExecute(requests.SubmitMessage(stored));
        }
        else
            view?.SetUser(user);
    }

    private void OnRequestsFailed(ICloudRequestsSequence sequence)
    {
        // One lost connection can fail several requests, such as the load and the read mark a push
        // starts together; the flag lets the first raise the alert and drops the others until it
        // closes.
        if (isShowingAlert || view is not { Exists: true })
            return;
        isShowingAlert = true;
        var alert = viewMediator.ShowAlertView();
        // The first non-empty error text goes only to the log; the player reads the general
        // sentence. A request without a response gives null and is passed over.
        var reason = sequence
            .InvalidRequests.Select(log => log.Response?.GetErrorInfo())
            .FirstOrDefault(text => !string.IsNullOrEmpty(text));
        alert.Show(
            L.Get(
                "It was not possible to complete the request at this time, please check your internet connection or try again later."
            )
        );
        Log.Info("UserSupport", () => $"A support request failed: {reason}");
        alert.Closed += () => isShowingAlert = false;
    }

    private void OnClosed()
    {
        view?.Close(0);
        // These three objects were handed in and hold this controller through their events; left
        // attached, a closed screen would go on reacting to pushes and loads.
        requests.RequestsFailed -= OnRequestsFailed;
        pushNotificationHandler.NotificationReceived -= OnPush;
        conversations.Loaded -= OnLoaded;
        ViewClosed();
    }

    private void OpenUpload()
    {
        if (uploadView is { IsShowing: true })
            return;
        uploadView = controllerFactory.CreateImageUploadViewController();
        uploadView.ShowView();
    }

    /// <summary>
    /// The view is checked separately at each end because it can change while the request runs: the
    /// constructor's load may start without a view and finish with one, and a screen may be gone by
    /// the time its request ends. The finally keeps the hiding from depending on a normal end.
    /// </summary>
    private IEnumerator ShowProgressViewAndExecute(IEnumerator request)
    {
        view?.ShowLoadingIndicator();
        try
        {
            yield return request;
        }
        finally
        {
            if (view is { Exists: true })
                view.HideLoadingIndicator();
        }
    }
}
