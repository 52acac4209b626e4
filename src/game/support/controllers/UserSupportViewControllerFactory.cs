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
    public IUIViewController CreateConversationViewController() =>
        new ConversationViewController(
            user,
            conversations,
            pushNotificationHandler,
            viewMediator,
            conversationRequests,
            this,
            urlCacherFactory
        );

    public IUIViewController CreateUserInformationInputViewController() =>
        new UserInformationInputViewController(user, viewMediator);

    public IUIViewController CreateNewMessagesPopupViewController() =>
        new AvailableMessagesViewController(this, viewMediator, unreadMessages);

    public IUIViewController CreatePopupViewController() =>
        new PopupViewController(this, unreadMessages, conversationRequests);

    public IUIViewController CreateBackupDialogueViewController() =>
        new BackupDialogueViewController(
            conversations,
            viewMediator,
            conversationRequests,
            backupRestorer,
            userSettingsDetailsProvider,
            backupStatusLogger,
            analytics
        );

    public IUIViewController CreateImageUploadViewController() =>
        new ImagePreviewViewController(
            viewMediator,
            imageSelector,
            imageUploader,
            conversationRequests,
            new Fiber(),
            user
        );

    public IUIViewController CreateClaimEngagementRewardsViewController(string context) =>
        new ClaimEngagementRewardsViewController(
            unreadMessages,
            viewMediator,
            attachmentsListener,
            requestFactory,
            spinnerViewController,
            context
        );

    public IUIViewController CreateUrlsViewController(string[] urls) =>
        new UrlsViewController(urls, viewMediator, new EngineUrlService(viewMediator));
}
