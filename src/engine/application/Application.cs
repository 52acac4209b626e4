using System.Globalization;

namespace Orvelind.Engine;

public enum Reachability
{
    None,
    CarrierNetwork,
    LocalNetwork,
}

/// <summary>The running program as the system sees it: identity, folders, life cycle and the way out to the browser.</summary>
public static class Application
{
    public const string ProductName = "Orvelind";
    public const string Identifier = "com.corvanegames.orvelind";
    public const int DefaultFrameRate = 60;

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>The folder for what must survive a restart. The host points it at the profile before the boot.</summary>
    public static string PersistentDataPath { get; set; } = TemporaryDataPath;

    /// <summary>The folder for what can be fetched or made again.</summary>
    public static string CachePath => Path.Combine(PersistentDataPath, "cache");

    /// <summary>The read-only folder that the game is installed in.</summary>
    public static string InstallPath => AppContext.BaseDirectory;

    static Application() =>
        StaticState.Register(
            typeof(Application),
            () =>
            {
                Reset();
                (PersistentDataPath, Shell, SystemCulture) = (TemporaryDataPath, new HeadlessShell(), StartCulture);
                KeepScreenAwake = false;
            }
        );

    public static ISystemShell Shell { get; set; } = new HeadlessShell();

    public static CultureInfo SystemCulture { get; set; } = StartCulture;

    /// <summary>While this is <see cref="Reachability.None"/>, web requests fail without being sent.</summary>
    public static Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    /// <summary>The rate that the game asks for. Hosts never exceed 60, since scrolling and springs count frames.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    public static bool KeepScreenAwake { get; set; }

    /// <summary>
    /// Set by a host on a stepped clock whose runs must repeat: work that the game fits into a share of the machine's
    /// time is counted out instead, and what waits for the code warmer to be idle waits for it in full, so that each
    /// frame does the same on any machine.
    /// </summary>
    public static bool Repeatable { get; set; }

    /// <summary>Whether a loading screen has work waiting: hosts then start the next frame at once instead of pacing it.</summary>
    public static bool IsLoading => loads > 0;

    private static int loads;

    private static string TemporaryDataPath =>
        Path.Combine(Path.GetTempPath(), $"{ProductName}-{Environment.ProcessId}");

    private static CultureInfo StartCulture => CultureInfo.CurrentUICulture;

    public static bool IsPaused { get; private set; }

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Set by <see cref="Quit"/>; the host finishes the frame and then calls <see cref="ShutDown"/>.</summary>
    public static bool QuitRequested { get; private set; }

    public static event Action<bool>? PauseChanged;
    public static event Action<bool>? FocusChanged;
    public static event Action? LowMemory;
    public static event Action? Quitting;

    public static void Quit() => QuitRequested = true;

    /// <summary>Opens a web page in the browser. Other addresses are refused: they could start any program.</summary>
    public static bool OpenUrl(string? url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return Shell.OpenInBrowser(address);
        EngineLog.Warning($"Only http and https addresses are opened, not '{url}'.");
        return false;
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        SceneLoop.NotifyPause(paused);
        PauseChanged?.Invoke(paused);
    }

    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        SceneLoop.NotifyFocus(hasFocus);
        FocusChanged?.Invoke(hasFocus);
    }

    public static void ReportLowMemory() => LowMemory?.Invoke();

    /// <summary>Counts a load as under way until the action that this returns is called (once; later calls do nothing).</summary>
    public static Action StartLoading()
    {
        loads++;
        var ended = false;
        return () =>
        {
            if (!ended)
                (ended, loads) = (true, loads - 1);
        };
    }

    /// <summary>Pauses first, because that is when the game saves, and then announces the end.</summary>
    public static void ShutDown()
    {
        QuitRequested = true;
        SetPaused(true);
        SceneLoop.NotifyQuit();
        Quitting?.Invoke();
    }

    internal static void Reset()
    {
        (IsPaused, HasFocus, QuitRequested) = (false, true, false);
        Reachability = Reachability.LocalNetwork;
        TargetFrameRate = DefaultFrameRate;
        loads = 0;
        PauseChanged = FocusChanged = null;
        LowMemory = Quitting = null;
    }
}
