/*
 * Hands out each support screen as an IUIViewController, so a caller can show it and wait for
 * ViewClosed without knowing its class; only the reward and links screens take input up front.
 */
namespace CorvaneModules.UserSupport;

/// <summary>Makes the controllers of the support screens, each new.</summary>
public interface IUserSupportViewControllerFactory
{
    IUIViewController CreateConversationViewController();

    IUIViewController CreateUserInformationInputViewController();

    IUIViewController CreateNewMessagesPopupViewController();

    IUIViewController CreateBackupDialogueViewController();

    IUIViewController CreateImageUploadViewController();

    IUIViewController CreateClaimEngagementRewardsViewController(string context);

    IUIViewController CreatePopupViewController();

    IUIViewController CreateUrlsViewController(string[] urls);
}
