/*
 * Checks three effects of support messages on the game: a claimed ads-off gift turns the player
 * into a paying one, the badge shows how many messages wait, and the answers popup shows its
 * count. The badge test feeds one behaviour from two sources, the unread service and the loaded
 * conversation, and its steps build on each other, so their order matters. LoadedConversations is
 * the hand-written source that raises Loaded on demand, while Fake objects answer the calls to the
 * popup and the mediator.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;
using CorvaneModules.UserSupport.ViewControllers;
using Moravel.UserSupportAttachments;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Support;

public sealed class SupportFaultTests : FreshStaticState
{
    [Fact]
    public void AnAdsOffGiftMakesThePlayerAPayingOneAndSavesIt()
    {
        var settings = new MemorySettings();
        // Only the settings are given here; the ads-off path has to get by without the other two
        // collaborators, which are null.
        var listener = new AttachmentsListener(null!, settings, null!);

        listener.AdsOffClaimed();

        Assert.True(settings.GetSettings<PersistableState>().IsPayingUser);
        // Setting the flag is not enough, so at least one save must have been asked for too.
        Assert.True(settings.Saves > 0);
    }

    [Fact]
    public void TheBadgeCountsNewMessagesWhenAnAnswerIsAmongThemAndHidesOnceTheyAreRead()
    {
        var button = new SceneObject("Button");
        var badge = new SceneObject("Badge");
        badge.Transform.SetParent(button.Transform, false);
        var label = badge.Add<UILabel>();
        var behaviour = button.Add<MessagesBadgeBehaviour>();
        (behaviour.badge, behaviour.label) = (badge, label);
        // Switched on first, so that the hidden badge below is the work of Initialize and not its
        // starting state.
        badge.SetActive(true);
        // Without user support the badge stays hidden.
        behaviour.Initialize(new NullConversations(), new NullUnreadMessages());
        Assert.False(badge.ActiveSelf);
        var unread = new UnreadMessages();
        var conversations = new LoadedConversations();
        behaviour.Initialize(conversations, unread);
        // A second initialisation, as the button's handler gives after the start, listens only once.
        behaviour.Initialize(conversations, unread);

        // The engagement reward on its own does not light the badge: one message, but no answer.
        unread.SetNewMessagesAvailable([new Message { Context = MessageContext.FACEBOOK }]);
        Assert.False(badge.ActiveSelf);
        // Beside an answer the engagement reward counts too.
        unread.SetNewMessagesAvailable([new Message(), new Message { Context = MessageContext.FACEBOOK }]);
        Assert.Equal((true, "2"), (badge.ActiveSelf, label.text));
        // A loaded conversation counts what it holds unread, while the service still reports an answer.
        conversations.Load(new Message { IsRead = false }, new Message { IsRead = true });
        Assert.Equal((true, "1"), (badge.ActiveSelf, label.text));
        conversations.Load(new Message { IsRead = true });
        Assert.False(badge.ActiveSelf);
        // The loaded conversation holds nothing unread here, so this 1 comes from the service's
        // list.
        unread.SetNewMessagesAvailable([new Message()]);
        Assert.Equal((true, "1"), (badge.ActiveSelf, label.text));
        unread.SetNewMessagesAvailable([]);
        Assert.False(badge.ActiveSelf);

        // After the button is gone a new answer must not switch the badge on again.
        button.DestroyNow();
        unread.SetNewMessagesAvailable([new Message()]);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void TheNewAnswersPopupCountsTheAnswersButNotTheEngagementRewardOpenedBeforeIt()
    {
        List<int> counted = [];
        var popup = Fake<IAvailableMessagesPopupView>.Of(new() { ["ShowCount"] = args => Count(counted, args[0]) });
        var mediator = Fake<IConversationsViewMediator>.Of(new() { ["ShowAvailableMessagesView"] = _ => popup });
        var unread = new UnreadMessages();
        // Two messages, of which only the first is an answer; the popup must be told 1, not 2.
        unread.SetNewMessagesAvailable([new Message(), new Message { Context = MessageContext.FACEBOOK }]);

        new AvailableMessagesViewController(null!, mediator, unread).ShowView();

        Assert.Equal([1], counted);
    }

    /// <summary>
    /// Serves as the fake's ShowCount: the count arrives as a boxed object and is cast back, and
    /// null is returned because a handler has to return something.
    /// </summary>
    private static object? Count(List<int> counted, object? count)
    {
        counted.Add((int)count!);
        return null;
    }

    private sealed class LoadedConversations : IConversations
    {
        private readonly NullConversations empty = new();
        private List<Message> messages = [];

        public event Action Loaded = delegate { };

        public event Action<Message> AdsOffClaimed
        {
            add { }
            remove { }
        }

        public event Action AttachmentsClaimed
        {
            add { }
            remove { }
        }

        public IConversation Conversation => empty.Conversation;

        public void Load(params Message[] loaded)
        {
            messages = [.. loaded];
            // Raised after the list is replaced, because a listener that then asks for unread
            // messages must get the new ones.
            Loaded();
        }

        public void Set(List<Conversation> conversations) { }

        public string ClaimAsked(string messageId, List<string> attachmentNames) => "";

        public void NotifyClaimed(List<ItemAmount> attachments, string? claimId = null) { }

        public List<Conversation> GetEntries() => [];

        public List<Message> GetUnreadConversationMessages() => [.. messages.Where(message => !message.IsRead)];

        public bool IsAttachmentSupported(Attachment attachment) => false;

        public bool IsAttachmentRenderable(Attachment attachment) => false;

        public bool HasPendingBackup() => false;

        public Message? GetPendingBackup() => null;
    }
}
