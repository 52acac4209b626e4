/*
 * Keeps the unread messages current from two triggers that share CheckUnread: the cloud
 * synchronizer, once Register has been called, and support pushes, from construction on. Each
 * trigger runs a fresh CheckUnreadCloudRequest, which itself writes what it finds into the shared
 * unread store.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.UserSupport.Cloud.Requests;

namespace CorvaneModules.UserSupport.Cloud;

/// <summary>Asks which support messages are new at each new session, and whenever a push says an answer came.</summary>
public sealed class UserSupportSynchronizer : ICloudSynchronizable
{
    private readonly IUnreadMessages unreadMessages;
    private readonly ICloudSynchronizer cloudSynchronizer;
    private readonly ICloudRequestFactory requestFactory;

    public UserSupportSynchronizer(
        IUnreadMessages unreadMessages,
        ICloudSynchronizer cloudSynchronizer,
        ICloudRequestFactory requestFactory,
        IPushNotificationHandler pushNotificationHandler
    )
    {
        (this.unreadMessages, this.cloudSynchronizer, this.requestFactory) = (
            unreadMessages,
            cloudSynchronizer,
            requestFactory
        );
        // The service's list decides, not the count in the push.
        pushNotificationHandler.NotificationReceived += _ => FiberCtrl.Pool.Run(CheckUnread());
    }

    public void Register() => cloudSynchronizer.RegisterCloudSynchronizable(this, 0);

    public AuthenticationMode GetAuthenticationMode() => AuthenticationMode.Device;

    public SynchronizationFrequency GetSynchronizationFrequency() => SynchronizationFrequency.NewSession;

    /// <summary>
    /// Leaves the result unset; the outcome of the check goes to unreadMessages.
    /// </summary>
    public IEnumerator Synchronize(EnumeratorResult<object> result) => CheckUnread();

    /// <summary>
    /// Nothing is taken from data handed over here; new messages come in through CheckUnread alone.
    /// </summary>
    public void OnNewData(object? data) { }

    private IEnumerator CheckUnread()
    {
        var check = requestFactory.Create<CheckUnreadCloudRequest>();
        check.UnreadMessages = unreadMessages;
        // A check that gets no result leaves the unread messages as they were, and no event here
        // reports it.
        yield return check.Execute();
    }
}
