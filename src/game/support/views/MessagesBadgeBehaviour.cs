using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.Queries;

namespace CorvaneModules.UserSupport;

/// <summary>
/// The number of support's new messages on a button, hidden below one, and hidden while the engagement reward, which
/// has a screen of its own, is all that is new; beside an answer it counts. It can be told its stores twice (at its
/// start and by the button's handler), so it listens once, and lets go when it is destroyed.
/// </summary>
public sealed class MessagesBadgeBehaviour : Component
{
    [Authored]
    public SceneObject? badge;

    [Authored]
    public UILabel? label;

    private IUnreadMessages unreadMessages = new NullUnreadMessages();
    private IConversations conversations = new NullConversations();

    public void Initialize(IConversations conversations, IUnreadMessages unreadMessages)
    {
        Detach();
        (this.conversations, this.unreadMessages) = (conversations, unreadMessages);
        badge?.SetActive(false);
        unreadMessages.NewMessagesAvailable += OnNewMessages;
        conversations.Loaded += OnLoaded;
        Display(unreadMessages.GetNumberOfUnreadMessagesAvailableOnServer());
    }

    /// <summary>A badge that no handler is told of takes support's stores from the boot's, when support is built.</summary>
    protected override void OnStart()
    {
        if (ManagerRepository.Has<UserSupportSystem>())
        {
            var support = ManagerRepository.Get<UserSupportSystem>();
            (conversations, unreadMessages) = (support.Conversations, support.UnreadMessages);
        }
        Initialize(conversations, unreadMessages);
    }

    protected override void OnDestroy() => Detach();

    private void Detach()
    {
        unreadMessages.NewMessagesAvailable -= OnNewMessages;
        conversations.Loaded -= OnLoaded;
    }

    private void OnNewMessages(List<Message> messages) => Display(messages.Count);

    private void OnLoaded() => Display(conversations.GetUnreadConversationMessages().Count);

    private void Display(int count)
    {
        if (badge == null)
            return;
        // Read messages leave no count behind.
        if (count < 1)
        {
            badge.SetActive(false);
            return;
        }
        var answered = new HasMessageWithDifferentContextQuery(unreadMessages).HasMessageWithDifferentContext(
            MessageContext.FACEBOOK
        );
        badge.SetActive(answered);
        if (answered)
            label?.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
