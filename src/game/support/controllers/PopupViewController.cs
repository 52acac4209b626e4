using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.Queries;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>At the map's rest: the new answers' popup when support has written, else the conversation marked read.</summary>
public sealed class PopupViewController(
    IUserSupportViewControllerFactory controllerFactory,
    IUnreadMessages unreadMessages,
    IConversationRequests conversationRequests
) : IUserSupportViewController
{
    private IUserSupportViewController? shown;
    private bool running;

    public bool IsShowing => running || shown?.IsShowing == true;

    public void Show()
    {
        if (
            new HasMessageWithDifferentContextQuery(unreadMessages).HasMessageWithDifferentContext(
                MessageContext.FACEBOOK
            )
        )
        {
            shown = controllerFactory.CreateNewMessagesPopupViewController();
            shown.Show();
            return;
        }
        running = true;
        FiberCtrl.Pool.Run(MarkRead());
    }

    private IEnumerator MarkRead()
    {
        try
        {
            yield return conversationRequests.SetRead();
        }
        finally
        {
            running = false;
        }
    }
}
