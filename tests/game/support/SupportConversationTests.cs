/*
 * Runs the support conversation's cloud requests against scripted replies and checks what reaches
 * the conversation, the listener and the unread messages. ConversationRequests and
 * CloudRequestFactory build the requests, ScriptedRunner answers them by endpoint and records what
 * was sent, and Conversations filters the replies and passes claimed gifts to the listener. A
 * reply has to be set before the request that uses it is run. The last test stands apart and feeds
 * push data to the notification handler.
 */
using System.Globalization;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.BuildExporting;
using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.DataProviders;
using CorvaneModules.UserSupport.Model;
using Orvelind.Game.Tests.Events.Tournaments;

namespace Orvelind.Game.Tests.Support;

public sealed class SupportConversationTests
{
    private const string Prefix = "/game/v1/user-support-conversations/";

    private readonly ScriptedRunner runner = new();
    private readonly Listener listener = new();
    private readonly Conversations conversations;
    private readonly CloudRequestFactory requests;

    /// <summary>
    /// The game grants just Coin and Life here, so Moon is an unknown kind in every reply. The
    /// factory and the conversations share one listener, which is how the tests see both the claims
    /// asked and the gifts granted.
    /// </summary>
    public SupportConversationTests()
    {
        conversations = new(listener, new Kinds("Coin", "Life"));
        requests = new(conversations, new RequestFactory(runner));
    }

    [Fact]
    public void ALoadKeepsOnlyGiftsTheGameGrantsAndShowsClaimsAdsOffPerMessageAndReadsTheKeysItShares()
    {
        // Message a is the player's own, b is an unread answer with one gift of each sort, a file
        // and a backup, and c is a read answer whose only gift is AdsOff.
        runner.Replies[Prefix + "get-all"] = """
            {"returnCode":0,"messages":[
              {"_id":"a","sender":"user","read":false,"body":"help","createdAt":"2026-03-02T09:00:00.000Z","conversationId":"c"},
              {"_id":"b","sender":"support","read":false,"body":"Hallo","bodyTranslated":"Hello",
               "attachments":[{"name":"Coin","amount":300,"claimed":false},{"name":"AdsOff","amount":1,"claimed":false},{"name":"Moon","amount":3,"claimed":false}],
               "fileAttachments":[{"url":"https://files/x.pdf","fileType":"application/pdf","fileName":"x.pdf"}],
               "backup":{"state":"pending","data":"{}","lastModified":"2026-03-01T08:00:00.0000000Z"}},
              {"_id":"c","sender":"support","read":true,"body":"more","attachments":[{"name":"AdsOff","amount":1,"claimed":false}]}
            ]}
            """;
        runner.Replies[Prefix + "claim-attachments"] = """{"returnCode":0,"claimedAttachments":[]}""";
        var loaded = 0;
        conversations.Loaded += () => loaded++;
        var operations = new ConversationRequests(
            requests,
            conversations,
            new NamedUser("Wren"),
            new UnreadMessages(),
            new NoMeta()
        );

        // Run drives the load's own fiber to its end; the pool steps after it move work handed to
        // the shared pool.
        Run(operations.LoadMessages());
        for (var i = 0; i < 5; i++)
            FiberCtrl.Pool.Step();

        var messages = conversations.Conversation.Messages;
        Assert.Equal(["a", "b", "c"], messages.Select(message => message.Id));
        // The reply says read is false for a, but a message from the user counts as read.
        Assert.True(messages[0].IsRead);
        // Of b's three gifts only Coin stays: Moon is not a kind the game grants, and AdsOff is
        // claimed at once. Message c held only AdsOff and so ends up empty.
        Assert.Equal(["Coin"], messages[1].Attachments.Select(gift => gift.Name));
        Assert.Empty(messages[2].Attachments);
        // The translated body is preferred to Hallo, and a PDF counts as a file but not as an
        // image.
        Assert.Equal(
            ("Hello", true, false),
            (messages[1].GetTranslatedMessageBodyOrDefault(), messages[1].HasFiles(), messages[1].HasImages())
        );
        Assert.Same(messages[1], conversations.GetPendingBackup());
        Assert.Equal("Sunday, 01 March 2026", messages[1].Backup!.GetPrettyFormattedDate());
        // One load is announced once, while AdsOff is reported twice, for b and for c, each with
        // its own claim request.
        Assert.Equal((1, 2), (loaded, listener.AdsOff));
        Assert.Equal(
            ["b", "c"],
            runner
                .Sent.Where(sent => sent.Endpoint == Prefix + "claim-attachments")
                .Select(sent => ((UserSupportConversationsClaimAttachmentsParameters)sent.Body).MessageId)
        );
        // Message a is the player's own and c was already read, which leaves b.
        Assert.Equal(["b"], conversations.GetUnreadConversationMessages().Select(message => message.Id));
    }

    [Fact]
    public void AClaimGrantsOnlyClaimedKindsTheGameKnowsAndTheUnreadListIsTheServicesNotItsCount()
    {
        // Each entry tests one rule: the 50 Coin are not claimed, Moon is unknown and AdsOff is
        // not handed over as an item. That leaves 100 Coin and 5 Life.
        runner.Replies[Prefix + "claim-all-attachments"] = """
            {"returnCode":0,"claimedAttachments":[{"name":"Coin","amount":100,"claimed":true},{"name":"Coin","amount":50,"claimed":false},
              {"name":"AdsOff","amount":1,"claimed":true},{"name":"Moon","amount":3,"claimed":true},{"name":"Life","amount":5,"claimed":true}]}
            """;
        runner.Replies[Prefix + "check-unread"] = """{"returnCode":0,"unread":3,"messages":[]}""";
        var unread = new UnreadMessages();
        unread.SetNewMessagesAvailable([new Message { Id = "old" }]);
        var claimedAnnounced = 0;
        conversations.AttachmentsClaimed += () => claimedAnnounced++;

        // With no message set the request claims everything, so the listener is asked with an
        // empty message id.
        Run(requests.Create<ClaimCloudRequest>().Execute());
        var check = requests.Create<CheckUnreadCloudRequest>();
        check.UnreadMessages = unread;
        Run(check.Execute());

        Assert.Equal(["100 Coin", "5 Life"], listener.Granted.Select(item => item.ToString()));
        Assert.Equal(1, claimedAnnounced);
        // The claim was written down before it was sent, and its answer ends it.
        Assert.Equal([""], listener.Asked);
        Assert.Equal(["claim 1"], listener.Answered);
        // The id made by the listener when the claim was written down must be the one in the body;
        // otherwise the answer could not end that claim.
        Assert.Equal("claim 1", ((UserSupportConversationsClaimAllAttachmentsParameters)runner.Sent[0].Body).ClaimId);
        // The reply says 3 but its message list is empty. The list replaces the stored old
        // message, so the count is 0, neither 3 nor 1.
        Assert.Equal(0, unread.GetNumberOfUnreadMessagesAvailableOnServer());
    }

    [Fact]
    public void AFailedSubmitStillReloadsAndIsReportedOnceWithWhatFailed()
    {
        runner.Replies[Prefix + "submit"] = """{"returnCode":-9,"errorInfo":"The message is empty."}""";
        // The reload after the failed submit succeeds, so it must raise Loaded and must not appear
        // among the invalid requests.
        runner.Replies[Prefix + "get-all"] = """{"returnCode":0,"messages":[]}""";
        var operations = new ConversationRequests(
            requests,
            conversations,
            new NamedUser("Wren"),
            new UnreadMessages(),
            new NoMeta()
        );
        var failures = new List<ICloudRequestsSequence>();
        operations.RequestsFailed += failures.Add;
        var loaded = 0;
        conversations.Loaded += () => loaded++;

        Run(operations.SubmitMessage("hello"));

        // The outer Single demands one report for the sequence and the inner one a single failed
        // request in it.
        var failed = Assert.Single(Assert.Single(failures).InvalidRequests);
        Assert.IsType<SubmitCloudRequest>(failed.Request);
        Assert.Equal("The message is empty.", failed.Response!.GetErrorInfo());
        Assert.Equal(1, loaded);
        // The submit is the first request sent, ahead of the reload. Its file list is empty and
        // not null when a message has no files.
        var sent = (UserSupportConversationsSubmitParameters)runner.Sent[0].Body;
        Assert.Equal(
            ("hello", "Wren", "", 0),
            (sent.Message!.Body, sent.Message.SenderName, sent.Message.SenderEmail, sent.Message.FileAttachments!.Count)
        );
        Assert.Equal("meta", sent.Message.Meta!["test"]);
    }

    /// <summary>
    /// The event name is accepted with or without the support prefix, and the count as a number or
    /// as text such as "2". A missing count, another event or no event at all is not passed on.
    /// </summary>
    [Theory]
    [InlineData("newSupportMessage", "2", true)]
    [InlineData("support.newSupportMessage", 1, true)]
    [InlineData("newSupportMessage", null, false)]
    [InlineData("offer", 1, false)]
    [InlineData(null, 1, false)]
    public void OnlyAPushAboutASupportAnswerWithAReadableCountIsPassedOn(string? kind, object? count, bool passed)
    {
        var push = new Push();
        var handler = new PushNoficationsHandler(push);
        var heard = 0;
        handler.NotificationReceived += _ => heard++;
        var data = new Dictionary<string, object?>();
        // A null row value leaves the key out, so the handler meets a missing entry and not one
        // that holds null.
        if (kind != null)
            data["event"] = kind;
        if (count != null)
            data["unreadMessages"] = count;
        push.Raise(new(new(null, null, null, data)));
        Assert.Equal(passed ? 1 : 0, heard);
    }

    /// <summary>
    /// Returns once the routine has ended, so the assertions can follow directly.
    /// </summary>
    private static void Run(IEnumerator routine) => new Fiber(routine).StepUntilTerminated();

    private sealed class Listener : IAttachmentsListener
    {
        /// <summary>
        /// A receipt is the index into this list as text: the first delivery gets "0", the next
        /// "1". Entries are never removed, so old receipts stay valid.
        /// </summary>
        private readonly List<List<ItemAmount>> received = [];

        public List<ItemAmount> Granted { get; } = [];
        public int AdsOff { get; private set; }

        public List<string> Asked { get; } = [];
        public List<string> Answered { get; } = [];

        public string ClaimAsked(string messageId, List<string> attachmentNames)
        {
            Asked.Add(messageId);
            // The count is taken after the add, so ids start at claim 1.
            return $"claim {Asked.Count}";
        }

        public string AttachmentsReceived(
            List<ItemAmount> attachments,
            IReadOnlyCollection<string>? answeredClaims = null
        )
        {
            Answered.AddRange(answeredClaims ?? []);
            received.Add(attachments);
            return (received.Count - 1).ToString(CultureInfo.InvariantCulture);
        }

        public void AttachmentClaimed(string receipt, Action claimedCelebrationCompleteCallback)
        {
            // Grants the whole delivery behind the receipt and calls back at once, with no waiting
            // for a celebration.
            Granted.AddRange(received[int.Parse(receipt, CultureInfo.InvariantCulture)]);
            claimedCelebrationCompleteCallback();
        }

        public void AdsOffClaimed() => AdsOff++;
    }

    /// <summary>
    /// Puts the test's names under DefaultSupportedAttachments, so filtering works on what that
    /// class makes of them and not on a bare list.
    /// </summary>
    private sealed class Kinds(params string[] names) : ISupportedAttachments
    {
        private readonly DefaultSupportedAttachments all = new(new Game(names));

        public List<string> GetSupportedAttachments() => all.GetSupportedAttachments();

        public List<AttachmentData> GetAttachmentData() => all.GetAttachmentData();

        private sealed class Game(string[] names) : ISupportedAttachments
        {
            public List<string> GetSupportedAttachments() => [.. names];

            public List<AttachmentData> GetAttachmentData() =>
                [.. names.Select(name => new AttachmentData { GameEnum = name })];
        }
    }

    private sealed class NamedUser(string name) : IUser
    {
        public string? Name { get; set; } = name;
        /// <summary>
        /// Fixed to empty, and the setter drops what it is given, so a submitted message carries an
        /// empty sender address.
        /// </summary>
        public string Email
        {
            get => "";
            set { }
        }
        public string? StoredMessage { get; set; }
        public bool PrefersTranslation { get; set; } = true;

        public void Clear() { }
    }

    private sealed class NoMeta : IMessageMetaData
    {
        public Hashtable CreateMetaData() => new() { ["test"] = "meta" };
    }

    private sealed class Push : CorvaneModules.PushNotifications.IPushNotification
    {
        /// <summary>
        /// The empty delegate lets Raise run without a subscriber. Raise calls the handlers
        /// directly, so the test can read its counter right after it.
        /// </summary>
        public event Action<CorvaneModules.PushNotifications.PushNotificationData> PushNotificationReceived = delegate
        { };

        public bool IsRegisteredForNotifications => true;

        public string GetPlayerId() => "";

        public void RegisterForPush() { }

        public void RegisterTagsProvider(CorvaneModules.PushNotifications.IPushTagProvider tagProvider) { }

        public void Raise(CorvaneModules.PushNotifications.PushNotificationData data) => PushNotificationReceived(data);
    }
}
