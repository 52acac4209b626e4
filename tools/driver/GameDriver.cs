using System.Diagnostics;
using System.Runtime;
using Orvelind.Desktop;
using Orvelind.Engine.Input;
using Orvelind.Service;

namespace Orvelind.Tools.Driver;

/// <summary>Plays the game on a stepped clock, through the same input as the window, and fails on any logged error.</summary>
public sealed class GameDriver : IDisposable
{
    public const float FrameSeconds = GameHost.FrameSeconds;

    private const int TapFrames = 3;

    // The game times its requests by the stepped clock, which runs on as soon as a frame stops waiting for them: a
    // request that outlasts this patience meets the game's time-out within a few hundred quick frames, however soon it
    // answers afterwards. A request gives up by itself after a minute of silence from its server, so this is longer,
    // and only ends the wait for work that would never end; on a loaded machine a service's answer takes seconds.
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(90);

    // A paced file waits for the stepped clock, which does not move while the frame waits for it.
    private static readonly TimeSpan PacedPatience = TimeSpan.FromMilliseconds(200);

    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(FrameSeconds);

    private readonly List<string> toleratedErrors = [];
    private readonly ModuleLog moduleLog;
    private volatile string? loggedError;

    public GameDriver(GameHost host, SteppedClock clock, TextWriter output)
    {
        moduleLog = new(this);
        Host = host;
        Clock = clock;
        Output = output;
        EngineLog.Written += Watch;
        CorvaneModules.CorvaneLogger.Log.AddTransport(moduleLog);
    }

    public GameHost Host { get; }

    public SteppedClock Clock { get; }

    public TextWriter Output { get; }

    private const string MapRestStarted = "MapIdle started";
    private const string MapRestEnded = "MapIdle ended";

    /// <summary>How many times the views at the map's rest have begun to take their turns in this process.</summary>
    public int MapRestsStarted { get; private set; }

    /// <summary>How many times the views at the map's rest have all had their turn in this process.</summary>
    public int MapRestsEnded { get; private set; }

    /// <summary>What <c>remember</c> kept, by name, which later lines say as <c>{NAME}</c>.</summary>
    public Dictionary<string, string> Remembered { get; } = [];

    /// <summary>How many seconds of game time a wait may take.</summary>
    public float Patience { get; set; } = 30;

    /// <summary>Holds each frame to at least its length of real time, for a run that someone watches.</summary>
    public bool RealTime { get; init; }

    /// <summary>Where <see cref="Look"/> saves its screenshots; none are saved without it.</summary>
    public string? ShotsFolder { get; set; }

    /// <summary>
    /// Saves a screenshot into the shots folder, numbered after those already there so that a run's later starts go on
    /// from them, and named after what is about to be done.
    /// </summary>
    public void Look(string what)
    {
        if (ShotsFolder is null)
            return;
        Directory.CreateDirectory(ShotsFolder);
        var number = Directory.GetFiles(ShotsFolder, "*.png").Length + 1;
        var name = new string([.. what.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-')]).Trim('-');
        name = name.Length > 60 ? name[..60] : name;
        Host.SaveScreenshot(Path.Combine(ShotsFolder, $"{number:0000}-{name}.png"));
    }

    /// <summary>Raised by <c>kill</c>, just before the process ends without saving.</summary>
    public event Action? Killing;

    /// <summary>Raised after each frame with the time that it took, the background work it waited for included.</summary>
    public event Action<TimeSpan>? Stepped;

    /// <summary>Where the last frame's time went, as <see cref="Stepped"/> reports it.</summary>
    public FrameCost LastCost { get; private set; }

    /// <summary>
    /// Asked while a tap waits for its target to be uncovered, with the target's name: may press what takes the cover
    /// away, as a player closes a tip that came over what they meant to press, and says whether it pressed.
    /// </summary>
    public Func<string, bool>? Uncover { get; set; }

    /// <summary>Raised as a tap or a drag presses, before the frame that takes the press in.</summary>
    public event Action<Vector2>? Pressing;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !Application.QuitRequested; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            var (processor, counted, collecting) = (ThreadClock.Now(), FrameCost.Counted(), GC.GetTotalPauseDuration());
            var (compiled, compiling) = (
                JitInfo.GetCompiledMethodCount(currentThread: true),
                JitInfo.GetCompilationTime(currentThread: true)
            );
            var scheduled = ThreadClock.Scheduled();
            var started = Stopwatch.GetTimestamp();
            Host.Step();
            var stepped = Stopwatch.GetElapsedTime(started);
            var (inStep, afterStep) = (ThreadClock.Now() - processor, ThreadClock.Scheduled());
            // Neither on a processor nor waiting for one: asleep if the thread left its processor, else held.
            var offProcessor =
                ThreadClock.TellsQueue && inStep > TimeSpan.Zero
                    ? TimeSpan.FromTicks(Math.Max(0, (stepped - inStep - (afterStep.Queued - scheduled.Queued)).Ticks))
                    : default;
            BackgroundWork.Settle(FilePacing.Active ? PacedPatience : BackgroundPatience);
            var took = Stopwatch.GetElapsedTime(started);
            var collections = GC.CollectionCount(0) - counted.Young;
            LastCost = new(
                ThreadClock.Now() - processor,
                took - stepped,
                collections,
                GC.GetTotalPauseDuration() - collecting,
                FrameCost.OldestSince(counted),
                collections > 0 ? GC.GetGCMemoryInfo(GCKind.Any).PromotedBytes : 0,
                (int)(JitInfo.GetCompiledMethodCount(currentThread: true) - compiled),
                JitInfo.GetCompilationTime(currentThread: true) - compiling,
                afterStep.Queued - scheduled.Queued,
                afterStep.Runs > scheduled.Runs ? offProcessor : default,
                afterStep.Runs > scheduled.Runs ? default : offProcessor
            );
            Stepped?.Invoke(took);
            FailOnLoggedError();
            if (RealTime && took < FrameLength)
                Thread.Sleep(FrameLength - took);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds; false if it still does not after that many seconds.</summary>
    public bool TryWait(Func<bool> condition, float seconds)
    {
        for (var framesLeft = seconds / FrameSeconds; !condition(); framesLeft--)
        {
            if (framesLeft <= 0 || Application.QuitRequested)
                return false;
            Step();
        }
        return true;
    }

    public void WaitUntil(Func<bool> condition, string what, float? seconds = null)
    {
        if (!TryWait(condition, seconds ?? Patience))
            throw GaveUp(what);
    }

    /// <summary>Waits until a text or object is on the screen, uncovered and at rest, and says where it is.</summary>
    public Vector2 Aim(string name)
    {
        Vector2? point = null;
        return TryWait(IsReady, Patience) && point is { } found
            ? found
            : throw GaveUp(
                $"'{name}' to be tappable ({ScreenReader.Find(name).Select(target => target.Obstacle() ?? "it keeps moving").FirstOrDefault("it is not on the screen")})"
            );

        // Things that bob or pulse never stand quite still.
        bool IsReady()
        {
            var before = point;
            point = ScreenReader.FindTappable(name)?.Point;
            if (point is null && Uncover?.Invoke(name) == true)
                return false;
            return (point - before)?.Length() < 2;
        }
    }

    public void Tap(string name) => Tap(Aim(name));

    /// <summary>Taps a point in screen pixels, with the origin at the lower left.</summary>
    public void Tap(Vector2 point) => Drag(point, point, TapFrames * FrameSeconds);

    public void Drag(Vector2 from, Vector2 to, float seconds)
    {
        InputQueue.Move(from);
        Step();
        Pressing?.Invoke(from);
        InputQueue.Press(from);
        Step();
        var frames = Math.Max(1, (int)(seconds / FrameSeconds));
        for (var frame = 1; frame <= frames; frame++)
        {
            InputQueue.Move(from + (to - from) * frame / frames);
            Step();
        }
        InputQueue.Release(to);
        Step(2);
    }

    public void Press(Key key)
    {
        InputQueue.Press(key);
        InputQueue.Release(key);
        Step(2);
    }

    /// <summary>From now on, errors that contain this text do not end the run.</summary>
    public void Tolerate(string errorText)
    {
        lock (toleratedErrors)
            toleratedErrors.Add(errorText);
    }

    public void FailOnLoggedError()
    {
        if (loggedError is { } error)
            throw new DriverException($"The game logged an error.\n{error}");
    }

    public void Kill()
    {
        Killing?.Invoke();
        Environment.Exit(0);
    }

    public void Dispose()
    {
        EngineLog.Written -= Watch;
        CorvaneModules.CorvaneLogger.Log.RemoveTransport(moduleLog);
    }

    private static DriverException GaveUp(string what) =>
        new(
            (Application.QuitRequested ? $"The game quit during the wait for {what}." : $"Gave up waiting for {what}.")
                + $" The screen reads: {string.Join(" | ", ScreenReader.Texts().Select(target => target.Name))}"
        );

    /// <summary>The modules log through a logger of their own, whose errors are the game's errors too.</summary>
    private sealed class ModuleLog(GameDriver driver) : CorvaneModules.CorvaneLogging.ITransport
    {
        public void Log(CorvaneModules.CorvaneLogging.Level level, string? category, string message, object? context)
        {
            if (level >= CorvaneModules.CorvaneLogging.Level.Error)
                driver.Watch(new(LogKind.Error, $"{category}: {message}"));
            if (category != CorvaneModules.Placements.PlacementRunner.LogCategory)
                return;
            if (message == MapRestStarted)
                driver.MapRestsStarted++;
            else if (message == MapRestEnded)
                driver.MapRestsEnded++;
        }
    }

    private void Watch(LogLine line)
    {
        lock (toleratedErrors)
        {
            if (line.Kind is LogKind.Error or LogKind.Exception && !toleratedErrors.Exists(line.Message.Contains))
                loggedError ??= line.ToString();
        }
    }
}
