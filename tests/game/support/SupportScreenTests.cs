/*
 * Checks the support conversation from two sides. The first test drives the controller alone: Push
 * and FakeView raise their events by hand, Mediator hands out that view, and Requests lists the
 * names of what the controller asks for, in order. The second builds the view from the asset
 * factory, fills it with 24 messages and presses a translate button, then reads the bubbles, the
 * scroll offset and the user's preference. No server is involved, as each request returns an empty
 * sequence.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.PushNotifications;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.Assets;
using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;
using CorvaneModules.UserSupport.ViewComponents;
using CorvaneModules.UserSupport.ViewControllers;

namespace Orvelind.Game.Tests.Support;

/// <summary>The conversation screen: its controller's answers to pushes, and its list as the template builds it.</summary>
public sealed class SupportScreenTests : IDisposable
{
    private readonly ViewRig screen = new();

    [Fact]
    public void APushWhileTheScreenIsOpenReloadsAndMarksReadAndOneBeforeItIsShownDoesNothing()
    {
        var push = new Push();
        var handler = new PushNoficationsHandler(push);
        var requests = new Requests();
        var view = new FakeView();
        var controller = new ConversationViewController(
            new Named("Wren"),
            new NullConversations(),
            handler,
            new Mediator(view),
            requests,
            null!,
            null!,
            new RegexUrlsTextParser()
        );
        // The constructor alone asks for the messages; nothing is marked read until the view is
        // shown.
        Assert.Equal(["load"], requests.Asked);

        push.Answered();
        Assert.Equal(["load"], requests.Asked);

        controller.ShowView();
        // Showing the view marks the messages read but does not load them a second time.
        Assert.Equal(["load", "read"], requests.Asked);

        // The answer is seen here, so the badge and the popup at the next rest must not announce it.
        push.Answered();
        Assert.Equal(["load", "read", "load", "read"], requests.Asked);

        // Closed is raised at once, and the push after it must be ignored: the count stays at the
        // four requests made so far.
        view.Close();
        push.Answered();
        Assert.Equal(4, requests.Asked.Count);
    }

    [Fact]
    public void TheTranslationSwitchOfOneBubbleSwitchesEverySupportBubbleKeepsTheScrollAndIsThePlayersChoice()
    {
        var view = (ConversationView)new AssetModelFactory().BuildAssetModel().CreateConversationView();
        screen.Open(view);
        var user = new Named("Wren");
        view.Init();
        view.SetUser(user);
        view.RenderMessages(Conversation(24));
        screen.Wait(0.2f);
        var list = view.itemList;
        // Half the starting offset, so 800 would become 400; away from both ends, a jump to either
        // of them after the switch would show in Y.
        var middle = list.actualScrollOffset with { Y = list.actualScrollOffset.Y / 2 };
        list.SetScroll(middle);
        screen.Step();
        // Read back after a step instead of reusing middle, as the list may settle on another
        // value than it was asked for.
        var scrolled = list.actualScrollOffset;

        Toggle(view);

        // The user began with true, so one press has written the opposite into the user object and
        // not only into the bubbles.
        Assert.False(user.PrefersTranslation);
        // Support has the odd positions of the 24: 1, 3 and so on up to 23 make 12. The count also
        // keeps the check below from passing on an empty list.
        Assert.Equal(12, Answers(view).Count);
        Assert.All(
            Answers(view),
            bubble =>
            {
                Assert.Equal(bubble.message!.Body, bubble.messageLabel.text);
                Assert.False(bubble.translateButton!.GetInstance<CorvaneModules.UserSupport.View.Toggle>()!.IsOn);
            }
        );
        // The player's messages carry the translation "Wo?", so a switch that touched them would
        // change how their text starts.
        Assert.All(Bubbles(view, MessageSender.USER), bubble => Assert.StartsWith("Where", bubble.messageLabel.text));
        Assert.Equal(scrolled.Y, list.actualScrollOffset.Y, 1);

        // The second press goes the other way; texts change when switched, so the offset is
        // compared after both directions.
        Toggle(view);

        Assert.True(user.PrefersTranslation);
        Assert.All(Answers(view), bubble => Assert.Equal(bubble.message!.BodyTranslated, bubble.messageLabel.text));
        Assert.Equal(scrolled.Y, list.actualScrollOffset.Y, 1);
    }

    // A bubble in sight: the list keeps those out of sight asleep.
    private static void Toggle(ConversationView view) =>
        Answers(view)
            .Last(bubble => bubble.SceneObject.ActiveInHierarchy)
            .translateButton!.GetInstance<UIButton>()!
            .FireEvent();

    private static List<MessageRenderer> Answers(ConversationView view) => Bubbles(view, MessageSender.SUPPORT);

    /// <summary>
    /// A child without a renderer yields null, which OfType drops, and a renderer without a message
    /// matches neither sender. Bubbles out of sight are included, which is why Toggle filters for
    /// itself.
    /// </summary>
    private static List<MessageRenderer> Bubbles(ConversationView view, string sender) =>
        [
            .. view
                .itemList.ScrollRoot.Children.Select(child => child.SceneObject.Get<MessageRenderer>())
                .OfType<MessageRenderer>()
                .Where(bubble => bubble.message?.Sender == sender),
        ];

    /// <summary>
    /// Even positions are the player's and odd ones support's. Body and translation differ in each
    /// message, so a check can tell which of them is shown.
    /// </summary>
    private static List<Message> Conversation(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i =>
                    i % 2 == 0
                        ? new Message
                        {
                            Sender = MessageSender.USER,
                            Body = $"Where did my lives go, the {i}th time?",
                            BodyTranslated = "Wo?",
                        }
                        : new Message
                        {
                            Sender = MessageSender.SUPPORT,
                            SenderName = "Jens Vollmar",
                            Body = $"Hallo Wren, das ist Antwort {i.ToString(CultureInfo.InvariantCulture)}.",
                            BodyTranslated = $"Hi Wren, this is answer {i.ToString(CultureInfo.InvariantCulture)}.",
                        }
                ),
        ];

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// PrefersTranslation starts on and can be written, since the test reads the player's choice
    /// back from here; Email drops what it is given.
    /// </summary>
    private sealed class Named(string name) : IUser
    {
        public string? Name { get; set; } = name;
        public string Email
        {
            get => "";
            set { }
        }
        public string? StoredMessage { get; set; }
        public bool PrefersTranslation { get; set; } = true;

        public void Clear() { }
    }

    private sealed class Requests : IConversationRequests
    {
        public List<string> Asked { get; } = [];

        public event Action<ICloudRequestsSequence> RequestsFailed
        {
            add { }
            remove { }
        }

        public IEnumerator LoadMessages() => Ask("load");

        public IEnumerator SubmitMessage(string message) => Ask("submit");

        public IEnumerator SubmitMessage(SubmitMessageData messageData) => Ask("submit");

        public IEnumerator SetRead() => Ask("read");

        public IEnumerator Claim() => Ask("claim");

        public IEnumerator BackupDismissed(Message message) => Ask("dismiss");

        /// <summary>
        /// A plain method and not an iterator: the name is noted at the call, in order, even if
        /// nobody steps the returned sequence. With yield it would be noted only on the first step.
        /// </summary>
        private IEnumerator Ask(string what)
        {
            Asked.Add(what);
            return Enumerable.Empty<object>().GetEnumerator();
        }
    }

    private sealed class Push : IPushNotification
    {
        /// <summary>
        /// The empty delegate lets Answered raise the event without a null check when nobody has
        /// subscribed.
        /// </summary>
        public event Action<PushNotificationData> PushNotificationReceived = delegate { };

        public bool IsRegisteredForNotifications => true;

        public string GetPlayerId() => "";

        public void RegisterForPush() { }

        public void RegisterTagsProvider(IPushTagProvider tagProvider) { }

        /// <summary>
        /// Handlers run before this returns, so a test can check the requests on the next line.
        /// </summary>
        public void Answered() =>
            PushNotificationReceived(
                new(
                    new(
                        null,
                        null,
                        null,
                        new Dictionary<string, object?> { ["event"] = "newSupportMessage", ["unreadMessages"] = 1 }
                    )
                )
            );
    }

    /// <summary>
    /// Closed is the one event that can be raised; the others have empty accessors, which accept a
    /// handler and forget it, so the controller can subscribe to them without effect.
    /// </summary>
    private sealed class FakeView : IConversationView
    {
        public event Action Closed = delegate { };
        public event Action<string> SubmitMessage
        {
            add { }
            remove { }
        }
        public event Action<Message> AttachmentClicked
        {
            add { }
            remove { }
        }
        public event Action ImageSelectorClicked
        {
            add { }
            remove { }
        }
        public event Action<FileAttachment> FileClicked
        {
            add { }
            remove { }
        }
        public event Action<Backup> BackupClicked
        {
            add { }
            remove { }
        }
        public event Action<IConversationEntry> MessageClicked
        {
            add { }
            remove { }
        }

        public void Close() => Closed();

        public void Init() { }

        public void SetUser(IUser user) { }

        public void SetupUrlCaching(IUrlCacherFactory imageCachingFactory) { }

        public void RenderMessages(List<Message> conversationMessages) { }

        /// <summary>
        /// Unlike the overload without an argument, this does not raise Closed, so a subscriber
        /// would not hear of it.
        /// </summary>
        public void Close(int i) { }

        public void ShowLoadingIndicator() { }

        public void HideLoadingIndicator() { }

        public void HideKeyboard() { }
    }

    /// <summary>
    /// The same view is returned each time, so the test can close the very one the controller
    /// shows. The other members throw, so opening any other window ends in an exception.
    /// </summary>
    private sealed class Mediator(IConversationView view) : IConversationsViewMediator
    {
        public IConversationView ShowConversationView() => view;

        public IUserInformationInputView ShowUserInformationInputView() => throw new NotSupportedException();

        public IAlertView ShowAlertView() => throw new NotSupportedException();

        public IAvailableMessagesPopupView ShowAvailableMessagesView() => throw new NotSupportedException();

        public IClaimView ShowClaimView() => throw new NotSupportedException();

        public IBackupDialogueView ShowBackupDialogueView() => throw new NotSupportedException();

        public IBackupRestoreResultView ShowShutDownView() => throw new NotSupportedException();

        public IBackupRestoreResultView ShowBackupFailed() => throw new NotSupportedException();

        public IBackupDismissConfirmationView ShowBackupDismissConfirmation() => throw new NotSupportedException();

        public IClaimEngagementRewardsView ShowClaimEngagementRewards() => throw new NotSupportedException();

        public IImageUploadPreviewView ShowImagePreviewView() => throw new NotSupportedException();

        public IRejectedPermissionRequestView ShowRejectedPermissionRequestView() => throw new NotSupportedException();

        public void ShowFileAttachmentView(FileAttachment fileAttachment) => throw new NotSupportedException();

        public IUrlsView ShowUrlsView() => throw new NotSupportedException();

        public void OpenUrl(string? url) => throw new NotSupportedException();
    }
}
