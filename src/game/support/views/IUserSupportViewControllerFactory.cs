namespace CorvaneModules.UserSupport;

/// <summary>Makes the controllers of the support screens, each new.</summary>
public interface IUserSupportViewControllerFactory
{
    IUserSupportViewController CreateConversationViewController();

    IUserSupportViewController CreateUserInformationInputViewController();

    IUserSupportViewController CreateNewMessagesPopupViewController();

    IUserSupportViewController CreatePopupViewController();

    IUserSupportViewController CreateBackupDialogueViewController();

    IUserSupportViewController CreateImageUploadViewController();

    IUserSupportViewController CreateClaimEngagementRewardsViewController(string context);

    IUserSupportViewController CreateUrlsViewController(string[] urls);
}
