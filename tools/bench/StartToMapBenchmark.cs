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
            ["drive", "--profile", profile.Folder],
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
        using var host = GameHost.OpenWindow(GameHost.DefaultSize);
        var windowOpen = SinceStart();
        host.StartGame(new LaunchOptions(folder, Size: GameHost.DefaultSize));
        var started = SinceStart();
        var frames = 0;
        // Frames keep to the machine's time, as in the game's own window.
#pragma warning disable RS0030
        var pacer = new FramePacer(TimeProvider.System);
#pragma warning restore RS0030
        var waited = Stopwatch.StartNew();
        Vector2? pressed = null;
        // Each frame's time, the game thread's time on a processor in it and what the runtime compiled on that thread
        // meanwhile, and what the pacing slept after it.
        List<(double Wall, double Processor, long Compiled, double Compiling)> steps = [];
        using var compiled = CompiledMethods.IfAsked();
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
            host.Step(pacer.StartFrame(Application.DefaultFrameRate));
            steps.Add(
                (
                    Stopwatch.GetElapsedTime(began).TotalMilliseconds,
                    (ThreadClock.Now() - processor).TotalMilliseconds,
                    CompiledSoFar() - methods,
                    (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds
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
            $"start_to_map_s: the window open at {windowOpen:0.00} s, the game started at {started:0.00} s, the garden after {frames} frames; "
                + $"on a processor {ThreadClock.Now().TotalSeconds:0.00} s on the game's thread, {process.TotalProcessorTime.TotalSeconds:0.00} s in all, the tool's own start included; "
                + $"the game's thread compiled {CompiledSoFar()} methods in {JitInfo.GetCompilationTime(currentThread: true).TotalSeconds:0.00} s, "
                + $"{steps.Sum(step => step.Compiled)} of them in {steps.Sum(step => step.Compiling) / 1000:0.00} s in the frames"
        );
        // Where the seconds went: the long frames one by one, the short ones together, and the pacing's sleeps.
        var longest = steps
            .Select((step, index) => (step.Wall, step.Processor, step.Compiled, step.Compiling, Frame: index + 1))
            .Where(step => step.Wall >= LongFrameMs)
            .ToList();
        Console.Error.WriteLine(
            $"start_to_map_s: {string.Join(", ", longest.Select(step => $"frame {step.Frame} {step.Wall:0} ms ({step.Processor:0} on a processor, {step.Compiled} compiled in {step.Compiling:0})"))}; "
                + $"the other {steps.Count - longest.Count} frames {steps.Where(step => step.Wall < LongFrameMs).Sum(step => step.Wall):0} ms "
                + $"({steps.Where(step => step.Wall < LongFrameMs).Sum(step => step.Processor):0} on a processor); the pacing slept {slept.TotalMilliseconds:0} ms"
        );
        // The runtime hands its events over a little later than it writes them, so they are read at the end.
        foreach (var step in longest)
        foreach (var method in compiled?.Between(moments[step.Frame - 1].From, moments[step.Frame - 1].To) ?? [])
            Console.Error.WriteLine($"  frame {step.Frame} compiled {method}");
        host.ShutDown();
        return seconds;
    }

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
