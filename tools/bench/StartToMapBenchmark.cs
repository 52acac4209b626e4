using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Moravel.Map;
using Orvelind.Desktop;
using Orvelind.Engine.Input;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// Seconds from the start of the process to the garden taking taps, in a window, on a profile that has been there before.
/// The tool's own check that the content is up to date is not counted: the game does not make it.
/// </summary>
public sealed class StartToMapBenchmark : IBenchmark
{
    private const string ProfileVariable = "ORVELIND_BENCH_PROFILE";

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    // A frame at least this long is named on its own in the account of the start's seconds.
    private const double LongFrameMs = 30;

    public string Name => "start_to_map_s";

    public bool NeedsDisplay => true;

    public double Measure() =>
        Environment.GetEnvironmentVariable(ProfileVariable) is { Length: > 0 } folder ? FromStart(folder) : Prepared();

    // A player reaches the garden once; a new process then starts the game on that profile.
    private double Prepared()
    {
        using var profile = new ScratchProfile();
        // A player on the second day, whose game opens on the title.
        PlayedGame.RunTool(
            ["drive", "--profile", profile.Folder, "--device", PlayedGame.Device],
            PlayedGame.ToTheGarden + "\nconsole GotoChapter 2\nwait 2"
        );
        var output = PlayedGame.RunTool(["bench", Name], environment: (ProfileVariable, profile.Folder));
        return
            output.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries) is [.., var name, var value]
            && name == Name
            ? double.Parse(value, CultureInfo.InvariantCulture)
            : throw new InvalidOperationException($"The timed start said: {output}");
    }

    private static double FromStart(string folder)
    {
        // What the tool compiled for itself before the game's window, which the game's own program does not have.
        var toolsOwn = CompiledSoFar();
        var (toolsCollections, toolsPause) = (GC.CollectionCount(2), GC.GetTotalPauseDuration());
        using var compiled = CompiledMethods.IfAsked();
        var opening = MachineTime();
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        var windowOpen = SinceStart();
        var starting = MachineTime();
        host.StartGame(new LaunchOptions(folder, Size: GameHost.DefaultSize));
        var started = SinceStart();
        var framing = MachineTime();
        var frames = 0;
        // Frames keep to the machine's time, as in the game's own window.
#pragma warning disable RS0030
        var pacer = new FramePacer(TimeProvider.System);
#pragma warning restore RS0030
        var waited = Stopwatch.StartNew();
        Vector2? pressed = null;
        // Each frame's time, the game thread's time on a processor in it and what the runtime compiled on that thread
        // meanwhile, and what the pacing slept after it.
        List<(double Wall, double Processor, long Compiled, double Compiling, int Collections, double Paused)> steps =
        [];
        List<(DateTime From, DateTime To)> moments = [];
        var slept = TimeSpan.Zero;
        while (!GardenTakesTaps())
        {
            if (waited.Elapsed > Patience)
                throw new InvalidOperationException("The garden never came.");
            // The title's Start is tapped the moment it can be: a press in one frame, the release in the next.
            if (pressed is { } point)
            {
                InputQueue.Release(point);
                pressed = null;
            }
            else if (ScreenReader.FindTappable("Start") is { } start)
            {
                InputQueue.Move(start.Point);
                InputQueue.Press(start.Point);
                pressed = start.Point;
            }
            var (began, processor, from) = (Stopwatch.GetTimestamp(), ThreadClock.Now(), MachineTime());
            var (methods, compiling) = (CompiledSoFar(), JitInfo.GetCompilationTime(currentThread: true));
            var (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
            host.Step(pacer.StartFrame(Application.DefaultFrameRate));
            steps.Add(
                (
                    Stopwatch.GetElapsedTime(began).TotalMilliseconds,
                    (ThreadClock.Now() - processor).TotalMilliseconds,
                    CompiledSoFar() - methods,
                    (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
                    GC.CollectionCount(0) - collections,
                    (GC.GetTotalPauseDuration() - paused).TotalMilliseconds
                )
            );
            moments.Add((from, MachineTime()));
            frames++;
            var wait = pacer.NextWait(Application.DefaultFrameRate);
            slept += wait;
            Thread.Sleep(wait);
        }
        var seconds = SinceStart();
        // On a busy machine the seconds follow its load; the processor time that the start spent follows the code.
        using var process = Process.GetCurrentProcess();
        Console.Error.WriteLine(
            $"start_to_map_s: the window open at {windowOpen:0.00} s, the game started at {started:0.00} s after waiting {host.HooksWait.TotalMilliseconds:0} ms for the game's types, the garden after {frames} frames; "
                + $"on a processor {ThreadClock.Now().TotalSeconds:0.00} s on the game's thread, {process.TotalProcessorTime.TotalSeconds:0.00} s in all, the tool's own start included; "
                + $"the game's thread compiled {CompiledSoFar()} methods in {JitInfo.GetCompilationTime(currentThread: true).TotalSeconds:0.00} s, "
                + $"{toolsOwn} of them before the window, "
                + $"{steps.Sum(step => step.Compiled)} of them in {steps.Sum(step => step.Compiling) / 1000:0.00} s in the frames; "
                + $"{GC.GetTotalAllocatedBytes() / 1e6:0} MB allocated, collections of generation 0, 1 and 2: "
                + $"{GC.CollectionCount(0)}, {GC.CollectionCount(1)}, {GC.CollectionCount(2)}, pausing {GC.GetTotalPauseDuration().TotalSeconds:0.00} s ({toolsCollections} and {toolsPause.TotalSeconds:0.00} s before the window); {MinorFaults()} pages first touched"
        );
        // Where the seconds went: the long frames one by one, the short ones together, and the pacing's sleeps.
        var longest = steps
            .Select(
                (step, index) =>
                    (
                        step.Wall,
                        step.Processor,
                        step.Compiled,
                        step.Compiling,
                        step.Collections,
                        step.Paused,
                        Frame: index + 1
                    )
            )
            .Where(step => step.Wall >= LongFrameMs)
            .ToList();
        Console.Error.WriteLine(
            $"start_to_map_s: {string.Join(", ", longest.Select(step => $"frame {step.Frame} {step.Wall:0} ms ({step.Processor:0} on a processor, {step.Compiled} compiled in {step.Compiling:0}{Collected(step.Collections, step.Paused)})"))}; "
                + $"the other {steps.Count - longest.Count} frames {steps.Where(step => step.Wall < LongFrameMs).Sum(step => step.Wall):0} ms "
                + $"({steps.Where(step => step.Wall < LongFrameMs).Sum(step => step.Processor):0} on a processor); the pacing slept {slept.TotalMilliseconds:0} ms"
        );
        // Every frame by its number, its time and its time on a processor, so that a change's frames compare one by one.
        Console.Error.WriteLine(
            $"start_to_map_s: each frame, ms and on a processor: {string.Join(" ", steps.Select((step, index) => $"{index + 1}:{step.Wall:0}/{step.Processor:0}"))}"
        );
        // The runtime hands its events over a little later than it writes them, so they are read at the end: what the
        // window's opening and the game's start compiled before the first frame, then every frame's.
        foreach (
            var (part, from, to) in new[] { ("the window", opening, starting), ("the game's start", starting, framing) }
        )
        foreach (var method in compiled?.Between(from, to) ?? [])
            Console.Error.WriteLine($"  {part} compiled {method}");
        for (var frame = 1; frame <= moments.Count; frame++)
            foreach (var method in compiled?.Between(moments[frame - 1].From, moments[frame - 1].To) ?? [])
                Console.Error.WriteLine($"  frame {frame} compiled {method}");
        host.ShutDown();
        return seconds;
    }

    // The process's minor page faults, each a page of memory or of a mapped file touched for the first time.
    private static string MinorFaults()
    {
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            return stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[7];
        }
        catch (IOException)
        {
            return "?";
        }
    }

    private static string Collected(int collections, double paused) =>
        collections > 0 ? $", {collections} collections pausing {paused:0}" : "";

    private static long CompiledSoFar() => JitInfo.GetCompiledMethodCount(currentThread: true);

    // The moments of the runtime's events are the machine's.
#pragma warning disable RS0030
    private static DateTime MachineTime() => DateTime.UtcNow;
#pragma warning restore RS0030

    private static double SinceStart()
    {
        using var process = Process.GetCurrentProcess();
        // The process's start is given by the machine's clock.
#pragma warning disable RS0030
        return (DateTime.Now - process.StartTime).TotalSeconds - BenchCommand.ToolSeconds;
#pragma warning restore RS0030
    }

    private static bool GardenTakesTaps() =>
        SceneLoop.FindAll<MapCamera>().Any(camera => camera.CachedCamera != null)
        && ScreenReader.FindTappable("Play") is not null;
}
