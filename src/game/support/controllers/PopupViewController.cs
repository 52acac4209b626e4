using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.Model;
using CorvaneModules.UserSupport.Queries;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <summary>
/// At the map's rest, when support has written: first the gift of a connected account, claimed behind its box, then
/// the new answers' popup; when the gift was all that came, the conversation is marked read.
/// </summary>
public sealed class PopupViewController(
    IUserSupportViewControllerFactory controllerFactory,
    IUnreadMessages unreadMessages,
    IConversationRequests conversationRequests
) : IUIViewController
{
    private readonly Fiber popupFiber = new();

    public event Action ViewClosed = delegate { };

    public bool IsShowing { get; private set; }

    public bool CanShowPopup() => IsNewMessageAvailable();

    public void ShowView()
    {
        IsShowing = true;
        if (IsNewMessageAvailable())
            popupFiber.Start(ShowPopup());
        else
            Exit();
    }

    public void SetRead() => FiberCtrl.Pool.Run(conversationRequests.SetRead());

    private bool IsNewMessageAvailable() => unreadMessages.GetNumberOfUnreadMessagesAvailableOnServer() > 0;

    private IEnumerator ShowPopup()
    {
        if (new HasContextMessageQuery(unreadMessages).HasMessageWithContext(MessageContext.FACEBOOK))
        {
            var claim = controllerFactory.CreateClaimEngagementRewardsViewController(MessageContext.FACEBOOK);
            claim.ShowView();
            while (claim.IsShowing)
                yield return null;
        }
        if (
            new HasMessageWithDifferentContextQuery(unreadMessages).HasMessageWithDifferentContext(
                MessageContext.FACEBOOK
            )
        )
        {
            var popup = controllerFactory.CreateNewMessagesPopupViewController();
            popup.ShowView();
            while (popup.IsShowing)
                yield return null;
        }
        else
            SetRead();
        Exit();
    }

    private void Exit()
    {
        IsShowing = false;
        ViewClosed();
    }
}
