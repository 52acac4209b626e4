/*
 * Builds the object graph of user support by hand, in order of dependency: the stores first, then
 * the requests that fill them, then the controller factory that takes nearly all of it. The stores
 * are made once and shared, so what a request writes is what the screens and the returned system's
 * readers see. Nothing is looked up later; a new dependency has to be passed through the
 * constructor and placed before its first use.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.PushNotifications;
using CorvaneModules.SystemInformation;
using CorvaneModules.UrlCaching;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettingsBackup;
using CorvaneModules.UserSupport.Assets;
using CorvaneModules.UserSupport.BackupLogging;
using CorvaneModules.UserSupport.Cloud;
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.UserSupport.DataProviders;
using CorvaneModules.UserSupport.ImageUploading;
using CorvaneModules.UserSupport.ViewControllers;

namespace CorvaneModules.UserSupport;

/// <summary>What user support made: its screens' controllers and the stores that badges and popups read.</summary>
public sealed record UserSupportSystem(
    IUserSupportViewControllerFactory ControllerFactory,
    IConversations Conversations,
    ICloudRequestFactory RequestFactory,
    IUser User,
    IUnreadMessages UnreadMessages
) : ISystem;

/// <summary>Wires user support: the conversation, its requests, the unread check and its pushes, and the screens.</summary>
public sealed class UserSupportSystemBuilder(
    IAttachmentsListener attachmentsListener,
    IClientMessageMetaDataProvider messageMessageMetaDataProvider,
    IUIViewManager viewManager,
    ISupportedAttachments clientSupportedAttachments,
    IUserSupportBackupRestorer backupRestorer,
    IUserSupportBackupDetailsProvider userSettingsDetailsProvider,
    IAnalytics analytics,
    IRequestFactory corvaneCloudRequestFactory,
    IAccount account,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    ICloudSynchronizer cloudSynchronizer,
    IPushNotification pushNotification,
    ISpinnerViewController spinnerViewController,
    ISystemInfo systemInfo
) : SystemBuilder<UserSupportSystem>
{
    public const int MAX_USER_NAME_LENGTH = 50;

    /// <summary>
    /// Each call makes a separate set of stores and registers another synchronizer, so one call
    /// should serve the whole game.
    /// </summary>
    public override UserSupportSystem Build()
    {
        var user = new User(new UserStorageFactory(), account, MAX_USER_NAME_LENGTH);
        // The game's own list of attachments is wrapped before it gets here; Conversations.Set
        // asks the wrapper which gifts to keep.
        var conversations = new Conversations(
            attachmentsListener,
            new DefaultSupportedAttachments(clientSupportedAttachments)
        );
        // One instance goes to the synchronizer, the conversation requests, the controller factory
        // and the result. A second one would leave badges listening to a store that nobody fills.
        var unreadMessages = new UnreadMessages();
        var pushHandler = new PushNoficationsHandler(pushNotification);
        // Needs the conversations, so they must exist by now; the synchronizer, the backup
        // requests and the image uploader below all send through this same factory.
        var requestFactory = new CloudRequestFactory(conversations, corvaneCloudRequestFactory);
        // No reference is kept here after Register, and the synchronizer is not part of the
        // returned system.
        new UserSupportSynchronizer(unreadMessages, cloudSynchronizer, requestFactory, pushHandler).Register();
        var metaData = new MessageMetaData(messageMessageMetaDataProvider, account, systemInfo);
        var conversationRequests = new ConversationRequests(
            requestFactory,
            conversations,
            user,
            unreadMessages,
            metaData
        );
        // The restore status is stored under the user's preferences domain and its own key;
        // changing either would leave a status saved earlier unfound.
        var backupStatusLogger = new BackupStatusLogger(
            LocalStorageJSONObject.Signed<BackupRestoreStatus>(User.PLAYER_PREFS_DOMAIN, BackupRestoreStatus.Key),
            new BackupRequests(requestFactory),
            analytics,
            applicationLifeCycleEvents
        );
        var urlCacherFactory = new UrlCacherFactory(analytics, View.UserSupportUrlCaching.Domain);
        // The controller factory and the link service at the end of its arguments must share this
        // mediator, so that both work on the same views.
        var mediator = new ConversationsViewMediator(viewManager, new AssetModelFactory(), urlCacherFactory);
        var controllerFactory = new UserSupportViewControllerFactory(
            conversations,
            pushHandler,
            user,
            conversationRequests,
            mediator,
            backupRestorer,
            userSettingsDetailsProvider,
            backupStatusLogger,
            ImageSelectorFactory.Create(),
            new ImageUploader(requestFactory, new AmazonImageUploadRequestFactory(), new Fiber()),
            urlCacherFactory,
            attachmentsListener,
            requestFactory,
            unreadMessages,
            analytics,
            spinnerViewController,
            new RegexUrlsTextParser(),
            new EngineUrlService(mediator)
        );
        // Hands out the very stores wired above, so subscribing to their events here reaches the
        // same objects that the requests update.
        return new(controllerFactory, conversations, requestFactory, user, unreadMessages);
    }
}
