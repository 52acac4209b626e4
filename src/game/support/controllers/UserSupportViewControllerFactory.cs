/*
 * Builds the view controllers of the support screens from one set of collaborators received at
 * construction. Every call makes a new controller, but the conversation state, mediator and
 * services behind it are the same instances for each. Some controllers also receive the factory
 * itself, so they can create further screens. The factory shows nothing: the caller does that, as
 * the new-messages placement step does with ShowView before it waits on IsShowing.
 */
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
    IBackupStatusLogger backupStatusLogger,
    IImageSelector imageSelector,
    IImageUploader imageUploader,
    IUrlCacherFactory urlCacherFactory,
    IAttachmentsListener attachmentsListener,
    ICloudRequestFactory requestFactory,
    IUnreadMessages unreadMessages,
    IAnalytics analytics,
    ISpinnerViewController spinnerViewController,
    IUrlsTextParser urlsTextParser,
    IUrlService urlService
) : IUserSupportViewControllerFactory
{
    /// <summary>
    /// Passes this factory on, so that the conversation can create further screens without holding
    /// their dependencies.
    /// </summary>
    public IUIViewController CreateConversationViewController() =>
        new ConversationViewController(
            user,
            conversations,
            pushNotificationHandler,
            viewMediator,
            conversationRequests,
            this,
            urlCacherFactory,
            urlsTextParser
        );

    public IUIViewController CreateUserInformationInputViewController() =>
        new UserInformationInputViewController(user, viewMediator);

    public IUIViewController CreateNewMessagesPopupViewController() =>
        new AvailableMessagesViewController(this, viewMediator, unreadMessages);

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

    /// <summary>
    /// Each preview gets a new Fiber of its own, so its routines do not share one with another
    /// preview.
    /// </summary>
    public IUIViewController CreateImageUploadViewController() =>
        new ImagePreviewViewController(
            viewMediator,
            imageSelector,
            imageUploader,
            conversationRequests,
            new Fiber(),
            user
        );

    /// <summary>
    /// The context goes to the controller unchanged and unchecked; the spinner is the shared
    /// instance, not a new one per call.
    /// </summary>
    public IUIViewController CreateClaimEngagementRewardsViewController(string context) =>
        new ClaimEngagementRewardsViewController(
            unreadMessages,
            viewMediator,
            attachmentsListener,
            requestFactory,
            spinnerViewController,
            context
        );

    public IUIViewController CreatePopupViewController() =>
        new PopupViewController(this, unreadMessages, conversationRequests);

    /// <summary>
    /// The addresses are handed on as given. Those taken from a UrlCollection have passed its https
    /// check; an array built elsewhere has not.
    /// </summary>
    public IUIViewController CreateUrlsViewController(string[] urls) =>
        new UrlsViewController(urls, viewMediator, urlService);
}
