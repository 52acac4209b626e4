using CorvaneModules.BriskUi;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.Queries;

namespace CorvaneModules.UserSupport;

/// <summary>
/// The number of support's new answers on a button, hidden below one. It can be told its stores twice (at its start
/// and by the button's handler), so it listens once, and lets go when it is destroyed.
/// </summary>
public sealed class MessagesBadgeBehaviour : Component
{
    [Authored]
    public SceneObject? badge;

    [Authored]
    public UILabel? countLabel;

    private IConversations conversations = new NullConversations();
    private IUnreadMessages unreadMessages = new NullUnreadMessages();

    public void Initialize(IConversations conversations, IUnreadMessages unreadMessages)
    {
        Detach();
        (this.conversations, this.unreadMessages) = (conversations, unreadMessages);
        unreadMessages.NewMessagesAvailable += OnNewMessages;
        conversations.Loaded += Refresh;
        Refresh();
    }

    protected override void OnStart() => Initialize(conversations, unreadMessages);

    protected override void OnDestroy() => Detach();

    private void Detach()
    {
        unreadMessages.NewMessagesAvailable -= OnNewMessages;
        conversations.Loaded -= Refresh;
    }

    private void OnNewMessages(List<Message> messages) => Refresh();

    private void Refresh()
    {
        // The engagement reward has its own popup, and is no answer to announce here.
        var count = new HasMessageWithDifferentContextQuery(unreadMessages).HasMessageWithDifferentContext(
            MessageContext.FACEBOOK
        )
            ? unreadMessages
                .GetNewMessagesAvailableOnServer()
                .Count(message => message.Context != MessageContext.FACEBOOK)
            : 0;
        badge?.SetActive(count >= 1);
        countLabel?.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
