using CorvaneModules.Device;
using Orvelind.Engine.Storage;

namespace CorvaneModules.Analytics;

// A session begins at the boot and at every return to the foreground; its end is reported when the next begins.
public sealed partial class CorvaneAnalytics
{
    private string sessionId = "";

    /// <summary>
    /// Readies on a thread of its own what the first session's events are the first in the game to use and that holds
    /// no state of the game: those events' definitions, the expression that reads the system's version, the
    /// framework's identifiers and addresses (their first use binds the calls into the runtime's own code).
    /// </summary>
    public static Task PrepareFirstSession() =>
        Task.Factory.StartNew(
            () =>
            {
                foreach (var type in FirstSessionEvents)
                    EventDefinition.Prepare(type);
                _ = ClientDeviceEventUtils.GetOperatingSystemVersion();
                _ = Guid.NewGuid().ToString();
                _ = new Uri(Moravel.Constants.COLLECTOR_URL);
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

    private static readonly Type[] FirstSessionEvents =
    [
        typeof(GameEndedEvent),
        typeof(NewPlayerEvent),
        typeof(GameStartedEvent),
        typeof(ClientDeviceEvent),
    ];

    public void NewSession() => sessionId = Guid.NewGuid().ToString();

    public void ApplicationWillEnterForeground()
    {
        collectorLoadBalancers.Reset();
        production.Uploader.ResetCollectUrl(userId);
        staging.Uploader.ResetCollectUrl(userId);
        NewSession();
        LogDefaultEvents(coldBooted: false, lastUserId: null);
    }

    public void LogDefaultEvents(bool coldBooted, string? lastUserId)
    {
        var (lastActive, lastSessionId) = (SessionMemory.LastActiveTimestamp, SessionMemory.LastSessionId);
        if (lastActive > 0)
            LogEvent(new GameEndedEvent(), lastActive, lastSessionId);
        // The reporter gives the same answer for the whole run, but a session that was only paused did not crash.
        if (coldBooted && crashReporter.DidCrashInLastSession)
            LogEvent(new GameCrashedLastSessionEvent(lastSessionId));

        var isFirstSession = SessionMemory.IsFirstSession;
        if (isFirstSession)
            LogNewPlayer(lastUserId);
        LogEvent(new GameStartedEvent(isFirstSession, coldBooted));
        LogEvent(new ClientDeviceEvent());
        SessionMemory.LastSessionId = sessionId;
        FiberCtrl.Pool.Run(UploadEvents(), stepOneTime: true);
    }

    private void OpenFirstSession()
    {
        var lastUserId = SessionMemory.LastUserId;
        if (lastUserId != userId)
            SessionMemory.IsFirstSession = true;
        SessionMemory.LastUserId = userId;

        ActivityManager.onResumeEvent += ApplicationWillEnterForeground;
        NewSession();
        LogDefaultEvents(coldBooted: true, lastUserId);
        var host = new SceneObject(nameof(CorvaneAnalyticsLifecycle));
        host.KeepAcrossScenes();
        host.Add<CorvaneAnalyticsLifecycle>();
    }

    private void LogNewPlayer(string? lastUserId)
    {
        // Left by the analytics library of earlier versions, under names that are not hashed.
        var firstRun = PreferenceStore.Current.GetInt("DDSDK_FIRST_RUN", 1);
        var formerUserId = PreferenceStore.Current.GetString("DDSDK_USER_ID");
        LogEvent(
            firstRun > 0 || formerUserId != userId
                ? new NewPlayerEvent()
                : new NewPlayerAlreadyRegisteredDDNAEvent(firstRun, formerUserId)
        );
        if (!string.IsNullOrEmpty(lastUserId) && lastUserId != userId)
            LogEvent(new UserIdChangedEvent(lastUserId));
        SessionMemory.IsFirstSession = false;
        CorvanePlayerPrefs.Save();
    }

    /// <summary>Notes the moment of a pause, which is when the session will be said to have ended.</summary>
    public sealed class CorvaneAnalyticsLifecycle : Component
    {
        protected override void OnApplicationPause(bool paused)
        {
            if (paused)
                SessionMemory.LastActiveTimestamp = GetCurrentTimestamp();
        }
    }
}
