using System.Diagnostics;
using System.Globalization;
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
            host.Step(pacer.StartFrame(Application.DefaultFrameRate));
            frames++;
            Thread.Sleep(pacer.NextWait(Application.DefaultFrameRate));
        }
        var seconds = SinceStart();
        // On a busy machine the seconds follow its load; the processor time that the start spent follows the code.
        using var process = Process.GetCurrentProcess();
        Console.Error.WriteLine(
            $"start_to_map_s: the window open at {windowOpen:0.00} s, the game started at {started:0.00} s, the garden after {frames} frames; "
                + $"on a processor {ThreadClock.Now().TotalSeconds:0.00} s on the game's thread, {process.TotalProcessorTime.TotalSeconds:0.00} s in all, the tool's own start included"
        );
        host.ShutDown();
        return seconds;
    }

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
