using System.Reflection;
using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Storage;

namespace Orvelind.Desktop;

/// <summary>Connects the engine to this machine and runs its frames, in a window or without one. One is open at a time.</summary>
public sealed class GameHost : IDisposable
{
    public const string FirstScene = "Boot";
    public const float FrameSeconds = 1f / Application.DefaultFrameRate;

    private static readonly string[] GameAssemblies = ["com.corvanegames.core", "Orvelind.Platform", "Assembly-Tarnel"];

    // Ten seconds; it takes a few milliseconds, off the game's thread.
    private const int TrimEvery = 600;

    private readonly HiddenDevice? hidden;
    private int steps;
    private Task trimming = Task.CompletedTask;
    private SdlSoundOutput? sound;
    private Profile? profile;

    // The frame that the window is yet to show, if any, and the size of the screen that it was drawn for.
    private Vector2? unshown;

    // Whether the window still shows the system's icon, see IconSpareTime.
    private bool iconPending;

    // Found on another thread while the window opens, which also loads every type of the game for the hooks that scan
    // them: a fifth of a second of the start otherwise. Every assembly is loaded before the first hook runs, because
    // hooks scan the loaded assemblies. The hooks and the indexes are read from the assemblies' files beside the
    // loading of the types, which the game's start still waits for: one after the other, they made it wait 60 to 70 ms
    // longer.
    private static readonly Task<List<Action>> StartupHooks = Task.Run(() =>
    {
        Assembly[] assemblies =
        [
            typeof(SceneLoop).Assembly,
            .. GameAssemblies.Select(Assembly.Load),
            typeof(GameHost).Assembly,
        ];
        var hooks = Task.Run(() => RunAtStartupAttribute.FindAll(assemblies));
        // What the scans of the start ask for, from the same files: the program's own assembly is scanned too.
        var indexes = Task.Run(() => CorvaneModules.Reflection.TypeIndex.ReadAhead([.. assemblies, .. Entry()]));
        foreach (var assembly in assemblies)
            assembly.GetTypes();
        indexes.GetAwaiter().GetResult();
        return hooks.GetAwaiter().GetResult();
    });

    private static IEnumerable<Assembly> Entry() => Assembly.GetEntryAssembly() is { } entry ? [entry] : [];

    static GameHost()
    {
        NativeHeap.ReturnLargeBlocks();
        FileTable.MakeRoom();
        // The reader of the translations, which the builders' frame uses first, is made ready while the window opens.
        _ = Task.Run(CorvaneModules.Localization.TranslationStoreDeserializer.Prepare);
    }

    private GameHost(Vector2Int size, GameWindow? window)
    {
        Rendering.Images = new SkiaImageCodec();
        Shader.Library = name => Resources.Load<TextAsset>(Shader.ResourceFolder + name)?.Text;
        SkiaTypeface.Install();
        Screen.Resize(size.X, size.Y);
        Window = window;
        Rendering.OnDemand = window is null;
        Rendering.WaitsForSubmit = window is not null;
        if (window is null)
        {
            Rendering.Device = hidden = new HiddenDevice();
            return;
        }
        Rendering.Device = window.Device;
        Application.Shell = new SdlShell();
        window.Pump();
    }

    public static Vector2Int DefaultSize => new(540, 960);

    /// <summary>Null for a headless host.</summary>
    public GameWindow? Window { get; }

    /// <summary>Null until the game has been started.</summary>
    public ServiceLink? Service { get; private set; }

    /// <summary>How long the game's start waited for the thread that loads the game's types and finds the hooks.</summary>
    public TimeSpan HooksWait { get; private set; }

    public GlDevice Gpu => Window?.Device ?? hidden!.Gl;

    /// <summary>A host whose frames are drawn only when a screenshot or a read-back asks for them.</summary>
    public static GameHost OpenHeadless(Vector2Int? size = null)
    {
        MountContent();
        return new GameHost(size ?? DefaultSize, window: null);
    }

    /// <exception cref="DisplayException">There is no display, or no OpenGL 3.3.</exception>
    public static GameHost OpenWindow(Vector2Int? size = null)
    {
        MountContent();
        var points = size ?? GameWindow.FitToDisplay(DefaultSize);
        return new GameHost(points, new GameWindow(points, visible: true)) { iconPending = true };
    }

    /// <summary>The picture that the window and the task bar show for the game.</summary>
    public const string IconPath = "AppIcon";

    /// <summary>
    /// Gives the window its icon in a frame that leaves at least this much time before the next, or at the latest
    /// after <see cref="IconLatestStep"/> frames: it takes a few milliseconds of the game's thread, which the start's
    /// frames have none of to spare.
    /// </summary>
    private static readonly TimeSpan IconSpareTime = TimeSpan.FromMilliseconds(8);

    private const int IconLatestStep = 600;

    /// <summary>Opens the profile, runs the start-up hooks and opens the first scene.</summary>
    /// <exception cref="ProfileException">The profile is in use or cannot be read.</exception>
    public void StartGame(LaunchOptions options)
    {
        LaunchOptions.Current = options;
        profile = Profile.Open(options.Profile);
        // Before the code warmers, whose allocations fall under it too.
        Moravel.Map.MapAreaEngine.HoldCollectorOffOverStart();
        // Once the profile is this game's, which a second one that only says so and ends would not need: the game's
        // own assemblies first, then the engine's and the built-in service's.
        CodeWarmer.AlsoWarm(Corvane.JsonSerializer.Prepare);
        CodeWarmer.AlsoWarm(CorvaneModules.Analytics.EventDefinition.Prepare);
        CodeWarmer.Start([
            .. GameAssemblies.Reverse().Select(Assembly.Load),
            typeof(SceneLoop).Assembly,
            typeof(GameHost).Assembly,
            .. options.Service is null ? [typeof(Orvelind.Service.GameService).Assembly] : Array.Empty<Assembly>(),
        ]);
        Service = new ServiceLink(options.Service, profile.Folder, options.ServiceRecordIds);
        if (Window is not null)
            PreferenceStore.Current.SaveFailed += Window.ShowWarning;
        // The hooks' thread is still loading the game's types: the driver's compiler is set up meanwhile.
        Window?.Device.PrepareCompiler();
        // The splash's picture, blended onto the window.
        Rendering.DrawStatesNow(new Material(Shader.Transparent));
        var waiting = System.Diagnostics.Stopwatch.GetTimestamp();
        var hooks = StartupHooks.GetAwaiter().GetResult();
        HooksWait = System.Diagnostics.Stopwatch.GetElapsedTime(waiting);
        foreach (var hook in hooks)
            hook();
        // After the hooks, which start the game's log, so that a machine without a sound device finds it said there.
        if (Window is not null)
            sound = SdlSoundOutput.Open();
        Scene.LoadAdditive(FirstScene);
    }

    /// <summary>
    /// Runs one frame that stands for the given time. A paused application only takes in its window's events. In a
    /// window the frame is shown by the next step: the GPU draws it while that step runs the scene.
    /// </summary>
    public void Step(float seconds = FrameSeconds)
    {
        if (Screen.RequestedSize is { } pixels)
        {
            Screen.RequestedSize = null;
            var density = Window?.PixelsPerPoint ?? 1;
            Resize(new Vector2Int((int)(pixels.X / density), (int)(pixels.Y / density)));
        }
        Window?.Pump();
        if (Application.IsPaused)
            return;
        SceneLoop.Step(seconds);
        if (++steps % TrimEvery == 0 && trimming.IsCompleted)
            trimming = Task.Run(NativeHeap.GiveBackFreePages);
        if (Window is null)
            return;
        if (unshown is { } size && size != Screen.Size)
        {
            // The frame before would show at the size before, so this one takes its place at once.
            Rendering.Submit();
            Window.Present();
            unshown = null;
            return;
        }
        if (unshown is not null)
            Window.Present();
        Rendering.Submit();
        Window.Device.StartDrawing();
        unshown = Screen.Size;
    }

    /// <summary>Runs frames in real time until the game or the player asks to quit, then lets the game save.</summary>
    public void Run()
    {
        // Logging out and Ctrl+C end the game as closing its window does, so that it saves.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        // Frames keep to the machine's time, which the game's clock need not follow.
#pragma warning disable RS0030
        var pacer = new FramePacer(TimeProvider.System);
#pragma warning restore RS0030
        Window?.WaitsForDisplay = true;
        while (!Application.QuitRequested)
        {
            var asked = Application.TargetFrameRate;
            var rate = asked is > 0 and < Application.DefaultFrameRate ? asked : Application.DefaultFrameRate;
            Step(pacer.StartFrame(rate));
            Thread.Sleep(ShowIconInSpareTime(pacer.NextWait(rate)));
        }
        ShutDown();
    }

    /// <summary>Shows the window's icon if this frame has the time for it; returns what is left of the wait.</summary>
    private TimeSpan ShowIconInSpareTime(TimeSpan wait)
    {
        if (!iconPending || Window is null || (wait < IconSpareTime && steps < IconLatestStep))
            return wait;
        iconPending = false;
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        if (Resources.Load<Texture>(IconPath) is not { } icon)
            EngineLog.Error($"The content has no window icon at \"{IconPath}\".");
        else
        {
            if (!Window.ShowIcon(icon.Picture))
                EngineLog.Info($"The system shows its own icon for the window: {SDL.SDL3.SDL_GetError()}");
            // The system keeps its own copy of the pixels.
            icon.DropDecodedPixels();
        }
        var left = wait - System.Diagnostics.Stopwatch.GetElapsedTime(began);
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    /// <summary>
    /// Pauses the game, which is when it saves, announces the end, writes the preferences and waits for the disk, but
    /// not for good: a disk that does not answer is logged and left, with the last save on it intact.
    /// </summary>
    public void ShutDown()
    {
        Application.ShutDown();
        PreferenceStore.Current.Save();
        PreferenceStore.Current.Flush(PreferenceStore.ExitPatience);
    }

    public void Resize(Vector2Int size)
    {
        if (Window is null)
            Screen.Resize(size.X, size.Y);
        else
            Window.Resize(size);
    }

    public Picture Screenshot() => Rendering.Screenshot();

    public void SaveScreenshot(string path) => SavePng(Screenshot(), path);

    public static void SavePng(Picture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Rendering.Images.EncodePng(picture));
    }

    /// <summary>Lets go of the window and the profile without saving; <see cref="ShutDown"/> is the orderly end.</summary>
    public void Dispose()
    {
        Rendering.Device = null;
        Rendering.WaitsForSubmit = false;
        sound?.Dispose();
        hidden?.Dispose();
        Window?.Dispose();
        Service?.Dispose();
        profile?.Dispose();
    }

    private static void QuitInstead(PosixSignalContext signal)
    {
        // A second signal is let through, for a game that hangs.
        signal.Cancel = !Application.QuitRequested;
        Application.Quit();
    }

    private static void MountContent()
    {
        if (Resources.Folder is null)
            Resources.Mount();
    }
}
