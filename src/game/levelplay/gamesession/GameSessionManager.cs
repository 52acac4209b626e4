/*
 * Decides when a player's return counts as a new session, and tracks which recipients have already
 * acted on it. Creating the one instance also creates a scene object whose lifecycle component
 * calls CheckNewSession on start and on regained focus. That check compares the stored time and
 * version with the present, raises NewSessionStarted if they call for it, then stores fresh
 * values. A recipient can react to the event, or poll HasPendingSessionForRecipient later and then
 * call ConsumeSessionForRecipient.
 */
using System.Globalization;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.GameSession;

/// <summary>Begins a session after a long enough time away, and after an update.</summary>
public sealed class GameSessionManager : IGameSessionManager
{
    private const string LastMinimiseKey = "DirectorLastMinimise";
    private const string LastVersionKey = "GameSessionManagerLastMinorVersion";
    /// <summary>
    /// Both the getter and the setter of LastMinimise use this pattern, so a changed pattern must
    /// still read the text already stored on devices.
    /// </summary>
    private const string TimePattern = "0:d/M/yyyy HH:mm:ss";

    private readonly IGameSessionManagerProvider provider;
    private readonly HashSet<object> consumedSessionsByRecipient = [];
    private bool hasGottenNewSessionAfterBoot;

    private GameSessionManager(IGameSessionManagerProvider gameSessionManagerProvider)
    {
        ArgumentNullException.ThrowIfNull(gameSessionManagerProvider);
        provider = gameSessionManagerProvider;
        var host = new SceneObject(nameof(GameSessionManagerLifecycle));
        host.KeepAcrossScenes();
        host.Add<GameSessionManagerLifecycle>().Manager = this;
    }

    public event Action NewSessionStarted = delegate { };

    /// <summary>What the manager needs to know of the game.</summary>
    public interface IGameSessionManagerProvider
    {
        GameSessionConfig Configuration { get; }

        bool IsOnAMap { get; }
    }

    static GameSessionManager() => StaticState.Register(typeof(GameSessionManager), ResetInstance);

    public static GameSessionManager? Instance { get; private set; }

    /// <summary>
    /// The cast drops the fraction: with a configured pause of 300, a break of 300.9 seconds gives
    /// 300, which is not greater, and begins no session.
    /// </summary>
    public static int SecondsSinceLastMinimise => (int)(Clock.UtcNow - LastMinimise).TotalSeconds;

    public static DateTime LastMinimise
    {
        get =>
            CorvanePlayerPrefs.GetString(LastMinimiseKey) is { Length: > 0 } stored
                ? DateHelper.ParseDateTimeCultureSafe(stored, TimePattern)
                : DateHelper.DefaultTime();
        set => CorvanePlayerPrefs.SetString(LastMinimiseKey, value.ToString(TimePattern, CultureInfo.InvariantCulture));
    }

    public static string LastVersion
    {
        get => CorvanePlayerPrefs.GetString(LastVersionKey) ?? "";
        set => CorvanePlayerPrefs.SetString(LastVersionKey, value);
    }

    public GameSessionConfig Config => provider.Configuration;

    /// <summary>
    /// The constructor is private, so instances come from here, and a second call throws until
    /// ResetInstance has cleared the first.
    /// </summary>
    public static GameSessionManager CreateInstance(IGameSessionManagerProvider provider) =>
        Instance = Instance is null
            ? new(provider)
            : throw new InvalidOperationException("Instance of GameSessionManager already exsists!");

    [RunAtStartup]
    public static void ResetInstance() => Instance = null;

    /// <summary>
    /// False for every recipient until this instance has begun its first session; after that, each
    /// recipient sees true until it consumes the session.
    /// </summary>
    public bool HasPendingSessionForRecipient(object recipient) =>
        hasGottenNewSessionAfterBoot && !consumedSessionsByRecipient.Contains(recipient);

    public void ConsumeSessionForRecipient(object recipient) => consumedSessionsByRecipient.Add(recipient);

    private static void NoteTimeAndVersion()
    {
        LastMinimise = Clock.UtcNow;
        LastVersion = SystemInfoHelper.BundleShortVersion;
    }

    private void CheckNewSession()
    {
        if (
            SecondsSinceLastMinimise > Config.PlayPauseForNewSession
            || !SystemInfoHelper.IsMinorVersionMatch(LastVersion)
            || !SystemInfoHelper.IsPatchVersionMatch(LastVersion)
        )
        {
            // The flag and the cleared set come before the event, so a handler already finds its
            // session pending, and what it consumes is not wiped afterwards.
            hasGottenNewSessionAfterBoot = true;
            consumedSessionsByRecipient.Clear();
            NewSessionStarted();
        }
        // Must follow the comparison, which would otherwise measure no time away and a matching
        // version. It runs without a new session too, so the next break is measured from here.
        NoteTimeAndVersion();
    }

    /// <summary>Tells the manager when the player leaves and returns.</summary>
    public sealed class GameSessionManagerLifecycle : Component
    {
        internal GameSessionManager? Manager { get; set; }

        protected override void OnStart() => Manager?.CheckNewSession();

        protected override void OnApplicationFocus(bool focused)
        {
            if (!focused)
                LastMinimise = Clock.UtcNow;
            else if (Manager is { provider.IsOnAMap: true })
                Manager.CheckNewSession();
        }

        protected override void OnApplicationQuit() => NoteTimeAndVersion();
    }
}
