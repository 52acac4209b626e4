using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserSettingsBackup;
using CorvaneModules.UserSupport.BackupLogging;
using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.ImageUploading;

namespace CorvaneModules.UserSupport.ViewControllers;

/// <inheritdoc/>
public sealed class UserSupportViewControllerFactory(
    IConversations conversations,
    IPushNotificationHandler pushNotificationHandler,
    IUser user,
    IConversationRequests conversationRequests,
    IConversationsViewMediator viewMediator,
    IUserSupportBackupRestorer backupRestorer,
    IUserSupportBackupDetailsProvider userSettingsDetailsProvider,
    IUrlCacherFactory urlCacherFactory,
    ICloudRequestFactory requestFactory,
    IUnreadMessages unreadMessages,
    IImageSelector imageSelector,
    IImageUploader imageUploader,
    IAttachmentsListener attachmentsListener,
    ISpinnerViewController spinnerViewController,
    IBackupStatusLogger backupStatusLogger,
    IAnalytics analytics
) : IUserSupportViewControllerFactory
{
    public IUserSupportViewController CreateConversationViewController() =>
        new ConversationViewController(
            user,
            conversations,
            pushNotificationHandler,
            viewMediator,
            conversationRequests,
            this,
            urlCacherFactory
        );

    public IUserSupportViewController CreateUserInformationInputViewController() =>
        new UserInformationInputViewController(user, viewMediator);

    public IUserSupportViewController CreateNewMessagesPopupViewController() =>
        new AvailableMessagesViewController(this, viewMediator, unreadMessages);

    public IUserSupportViewController CreatePopupViewController() =>
        new PopupViewController(this, unreadMessages, conversationRequests);

    public IUserSupportViewController CreateBackupDialogueViewController() =>
        new BackupDialogueViewController(
            conversations,
            viewMediator,
            conversationRequests,
            backupRestorer,
            userSettingsDetailsProvider,
            backupStatusLogger,
            analytics
        );

    public IUserSupportViewController CreateImageUploadViewController() =>
        new ImagePreviewViewController(
            viewMediator,
            imageSelector,
            imageUploader,
            conversationRequests,
            new Fiber(),
            user
        );

    public IUserSupportViewController CreateClaimEngagementRewardsViewController(string context) =>
        new ClaimEngagementRewardsViewController(
            unreadMessages,
            viewMediator,
            attachmentsListener,
            requestFactory,
            spinnerViewController,
            context
        );

    public IUserSupportViewController CreateUrlsViewController(string[] urls) =>
        new UrlsViewController(urls, viewMediator, new EngineUrlService(viewMediator));
}
