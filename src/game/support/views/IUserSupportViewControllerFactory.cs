namespace CorvaneModules.UserSupport;

/// <summary>Makes the controllers of the support screens, each new.</summary>
public interface IUserSupportViewControllerFactory
{
    IUIViewController CreateConversationViewController();

    IUIViewController CreateUserInformationInputViewController();

    IUIViewController CreateNewMessagesPopupViewController();

    IUIViewController CreatePopupViewController();

    IUIViewController CreateBackupDialogueViewController();

    IUIViewController CreateImageUploadViewController();

    IUIViewController CreateClaimEngagementRewardsViewController(string context);

    IUIViewController CreateUrlsViewController(string[] urls);
}
