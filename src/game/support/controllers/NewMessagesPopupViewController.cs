/*
 * Tells the player how many messages are unread and opens the conversation when the answer is to
 * read; a caller polling IsShowing waits through both.
 */
using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>"Support has answered": read opens the conversation, which counts as showing until it closes.</summary>
public sealed class NewMessagesPopupViewController(
    IUserSupportViewControllerFactory controllerFactory,
    ConversationsViewMediator viewMediator,
    IUnreadMessages unreadMessages
) : IUserSupportViewController
{
    private AvailableMessagesView? view;
    private IUserSupportViewController? conversation;

    /// <summary>
    /// And binds before or: either the popup is alive and not closing, or the conversation shows.
    /// Before an answer the conversation is null, which counts as not showing.
    /// </summary>
    public bool IsShowing => view is { IsClosing: false } && view.IsAlive() || conversation?.IsShowing == true;

    public void Show()
    {
        view = viewMediator.ShowAvailableMessagesView();
        view.Show(unreadMessages.GetNumberOfUnreadMessagesAvailableOnServer());
        view.Answered += read =>
        {
            if (!read)
                return;
            conversation = controllerFactory.CreateConversationViewController();
            conversation.Show();
        };
    }
}
