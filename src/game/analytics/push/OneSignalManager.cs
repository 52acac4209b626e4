/*
 * Sets up the push client in the constructor and then reacts to its callbacks and to the
 * application's life cycle. Reported ids arrive in IdsAvailable, which stores the player id and
 * logs the token, and pushes arrive in Received, which passes them to two sets of listeners. Tags
 * are sent when boot completes and at each return to the foreground, provided that a tag provider
 * has been registered by then.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Device;
using CorvaneModules.Foundation;
using CorvaneModules.PushNotifications.Client;

namespace CorvaneModules.PushNotifications;

/// <summary>
/// The game's one wrapper around the push service's client: registers the installation once per session and at
/// every return to the foreground, keeps its player id for the device registration, sends the player's tags and hands
/// every push to the game's listeners.
/// </summary>
public sealed class OneSignalManager : SingleInstance<OneSignalManager>, IPushNotification
{
    public const string PlayerIdKey = "OneSignalManagerPlayerId";

    private readonly IPushClient client;
    private IPushTagProvider? tagProvider;
    /// <summary>
    /// Makes RegisterForPush work once; only ReturnedToForeground clears it.
    /// </summary>
    private bool registeredForRemoteNotificationsThisSession;
    private Action<ReceivedPush>? notificationRecieved;
    private Action<OpenedPush>? notificationOpened;

    public OneSignalManager(
        string appId,
        string senderId,
        IApplicationLifeCycleEvents applicationLifeCycleEvents,
        IPushClient client
    )
    {
        this.client = client;
        // Tags wait for the end of boot because the provider is handed over through
        // RegisterTagsProvider, after this constructor has run.
        applicationLifeCycleEvents.BootCompleted += SendTags;

        // The display mode and the handlers are set before EndInitialization, since
        // LocalPushClient starts polling there and would otherwise use its own defaults.
        client.BeginInitialization(appId, senderId);
        client.SetInFocusDisplaying(InFocusDisplay.None);
        client.HandleNotificationReceived(Received);
        client.HandleNotificationOpened(Opened);
        client.SetRequiresUserPrivacyConsent(false);
        client.EndInitialization();

        // Must precede RegisterForPush, whose ReportIds call answers through this handler.
        client.IdsAvailable(IdsAvailable);
        client.GetTags(_ => { });
        client.ProvideUserConsent(true);

        RegisterForPush();
        client.ReportIds();
        client.ClearNotifications();
        ActivityManager.onResumeEvent += ReturnedToForeground;
    }

    public static OneSignalManager? Instance => instance;

    /// <summary>
    /// Starts with an empty delegate, so raising it needs no null check, unlike the two events
    /// below.
    /// </summary>
    public event Action<PushNotificationData> PushNotificationReceived = delegate { };

    /// <summary>The client's own records, for whoever wants them as they come.</summary>
    public event Action<ReceivedPush> NotificationRecieved
    {
        add => notificationRecieved += value;
        remove => notificationRecieved -= value;
    }

    public event Action<OpenedPush> NotificationOpened
    {
        add => notificationOpened += value;
        remove => notificationOpened -= value;
    }

    public bool IsRegisteredForNotifications { get; private set; }

    /// <summary>
    /// Read from the stored preferences, so an id from an earlier run is available before the
    /// service answers.
    /// </summary>
    public string GetPlayerId() => CorvanePlayerPrefs.GetString(PlayerIdKey) ?? "";

    public void RegisterForPush()
    {
        if (registeredForRemoteNotificationsThisSession)
            return;
        // Set before the client is called, so a call made from within the ids handler returns at
        // once.
        registeredForRemoteNotificationsThisSession = true;
        client.ReportIds();
        client.RegisterForPushNotifications();
    }

    public void RegisterTagsProvider(IPushTagProvider tagProvider) => this.tagProvider = tagProvider;

    /// <summary>Lets a new manager be made, as a new process would.</summary>
    public static void ForgetInstance() => ResetInstance();

    private void ReturnedToForeground()
    {
        // Has to be cleared before RegisterForPush, which would otherwise return without doing
        // anything.
        registeredForRemoteNotificationsThisSession = false;
        client.ClearNotifications();
        RegisterForPush();
        SendTags();
    }

    private void SendTags()
    {
        if (tagProvider is not null)
            client.SendTags(tagProvider.GetTags());
    }

    /// <summary>
    /// Runs at every report of the ids, so a known token can be logged several times in a session.
    /// An empty or null token still stores the player id, but marks the installation as not
    /// registered and logs no event.
    /// </summary>
    private void IdsAvailable(string playerId, string? pushToken)
    {
        CorvanePlayerPrefs.SetString(PlayerIdKey, playerId);
        CorvanePlayerPrefs.Save();
        IsRegisteredForNotifications = !string.IsNullOrEmpty(pushToken);
        if (IsRegisteredForNotifications)
            CorvaneAnalytics.Instance?.LogEvent(new RegisteredForPushEvent(pushToken!));
    }

    private void Received(ReceivedPush push)
    {
        // Listeners to the client's own record come first; the game's listeners then get a copy of
        // its fields without the focus flag.
        notificationRecieved?.Invoke(push);
        PushNotificationReceived(new(new(push.Title, push.Body, push.LaunchURL, push.AdditionalData)));
    }

    private void Opened(OpenedPush push) => notificationOpened?.Invoke(push);
}
