using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.View;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>
/// "Support has answered": Read opens the conversation over the popup, and closing the conversation closes the
/// popup too; Later closes it.
/// </summary>
public sealed class AvailableMessagesViewController(
    IUserSupportViewControllerFactory controllerFactory,
    IConversationsViewMediator viewMediator,
    IUnreadMessages unreadMessages
) : IUIViewController
{
    private IAvailableMessagesPopupView? view;

    public event Action ViewClosed = delegate { };

    public bool IsShowing { get; private set; }

    public void ShowView()
    {
        view = viewMediator.ShowAvailableMessagesView();
        // The engagement reward was opened behind its own box before this popup; it is no answer.
        view.ShowCount(
            unreadMessages
                .GetNewMessagesAvailableOnServer()
                .Count(message => message.Context != MessageContext.FACEBOOK)
        );
        view.ConversationSelected += OpenConversation;
        view.ClosedSelected += Close;
        IsShowing = true;
    }

    private void OpenConversation()
    {
        var conversation = controllerFactory.CreateConversationViewController();
        conversation.ShowView();
        FiberCtrl.Pool.Run(CloseAfter(conversation), stepOneTime: false);
    }

    private IEnumerator CloseAfter(IUIViewController conversation)
    {
        while (conversation.IsShowing)
            yield return null;
        Close();
    }

    private void Close()
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        if (view is { Exists: true })
            view.Close(0);
        ViewClosed();
    }
}
