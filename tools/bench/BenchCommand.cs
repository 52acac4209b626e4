using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Orvelind.Desktop;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Bench;

/// <summary>
/// <c>./dev bench</c>: prints a line of name and value for each figure on standard output, and nothing else there;
/// what the figures and the games they drive say on the way goes to standard error.
/// </summary>
public sealed class BenchCommand : IDevCommand
{
    private readonly Option<int> beside = new("--beside")
    {
        Description = "Runs this many busy processes beside each figure, which is then reported as NAME_beside.",
        DefaultValueFactory = _ => 0,
    };

    private readonly Option<bool> compiled = new("--compiled")
    {
        Description =
            "Names the methods that the runtime compiled on the game's thread in the busiest frames reported.",
    };

    private readonly Option<bool> spans = new("--spans")
    {
        Description =
            "Gives each of the slowest frames reported its span on the system's monotonic clock and the game's thread, "
            + "to cut it out of a profiler's record (perf record -k mono).",
    };

    private readonly Option<string> frames = new("--frames")
    {
        Description =
            "Gives these frames' cost too, by number (such as 45,563), wherever they rank among the frames reported, "
            + "so that a frame made cheaper can be followed below the slowest.",
    };

    // A figure measured in this process, as the run apart of each figure asks of its child.
    private readonly Option<bool> here = new("--here") { Hidden = true };

    // One of the busy processes of --beside: it keeps a core busy until its standard input closes.
    private readonly Option<bool> busy = new("--busy") { Hidden = true };

    private static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || new[] { "DISPLAY", "WAYLAND_DISPLAY" }.Any(name =>
            Environment.GetEnvironmentVariable(name) is { Length: > 0 }
        );

    /// <summary>What this tool spent on its own work before measuring, which the game itself would not do.</summary>
    public static double ToolSeconds { get; private set; }

    public Command Describe()
    {
        var all = Discovery.CreateAll<IBenchmark>();
        // Named by a word of its own, as the list of every figure would push every command's line out of the help.
        var names = new Argument<string[]>("NAME")
        {
            HelpName = "NAME",
            Description =
                "The figures to measure, such as start_to_map_s; all of them by default. A name that is none lists them.",
        };
        names.AcceptOnlyFromAmong([.. all.Select(benchmark => benchmark.Name)]);
        var command = new Command("bench", "Measures speed and allocation.")
        {
            names,
            beside,
            compiled,
            spans,
            frames,
            here,
            busy,
        };
        command.Validators.Add(parsed =>
        {
            if (parsed.GetValue(beside) < 0)
                parsed.AddError("--beside takes a number of processes, 0 or more.");
            if (parsed.GetValue(frames) is { } numbers && !FollowedFrames.TryParse(numbers, out _))
                parsed.AddError("--frames takes frame numbers apart by commas, such as 45,563.");
        });
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(busy))
                return BusyProcesses.Spin();
            var wanted = parsed.GetValue(names) ?? [];
            // The figures run apart, in processes that inherit it.
            if (parsed.GetValue(compiled))
                Environment.SetEnvironmentVariable(CompiledMethods.Variable, "1");
            if (parsed.GetValue(spans))
                Environment.SetEnvironmentVariable(FrameSpans.Variable, "1");
            if (parsed.GetValue(frames) is { } followed)
                Environment.SetEnvironmentVariable(FollowedFrames.Variable, followed);
            var mounting = Stopwatch.StartNew();
            // Built in this process, the content would leave its builder's caches (the reflection over every type it
            // reads, the pictures' renderer's) alive in the process that then measures: 7 to 15 MB more of live heap in
            // the first figure run after any change of the code, which no later run has.
            if (!ContentPipeline.IsCurrent(ContentOptions.Repository))
                BuildContentApart();
            BuiltContent.Update();
            // The mount itself is the game's: its own start opens the content's archive as this does.
            ToolSeconds = mounting.Elapsed.TotalSeconds;
            var mounted = BuiltContent.TryMount();
            // A content that its build apart left with findings is built again here, which leaves gigabytes of garbage
            // (2.6 GB allocated, half a gigabyte of heap still held) that a figure measured in this process, such as
            // rss_mb, would otherwise count as the game's first level.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            if (!mounted)
                return 1;
            var chosen = all.FindAll(one => wanted is [] || wanted.Contains(one.Name));
            return parsed.GetValue(here) && chosen is [var only]
                ? MeasureHere(only)
                : RunApart(chosen, parsed.GetValue(beside));
        });
        return command;
    }

    // Whatever the figure's play writes on the way (the driver's lines, a schedule's or a configuration's publication)
    // goes to standard error; only the figure's own line to standard output.
    private static int MeasureHere(IBenchmark benchmark)
    {
        var output = Console.Out;
        Console.SetOut(Console.Error);
        try
        {
            var figure = benchmark.Measure();
            // A figure with nothing to measure (no frame counted, no opening timed) has failed, and is no figure.
            if (!double.IsFinite(figure))
            {
                Console.Error.WriteLine($"{benchmark.Name} measured nothing: {figure}.");
                return 1;
            }
            output.WriteLine(FigureLine.Format(benchmark.Name, figure));
            output.Flush();
            return 0;
        }
        catch (DisplayException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
        finally
        {
            Console.SetOut(output);
        }
    }

    private static int RunApart(List<IBenchmark> chosen, int busyCount)
    {
        using var busy = new BusyProcesses(busyCount, typeof(BenchCommand).Assembly.Location);
        var suffix = busyCount > 0 ? FigureLine.BesideSuffix : "";
        return chosen.Max(benchmark => RunApart(benchmark, suffix, busy));
    }

    private static void BuildContentApart()
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(BenchCommand).Assembly.Location);
        start.ArgumentList.Add("content");
        using var build = Process.Start(start)!;
        CopyToError(build.StandardOutput);
        build.WaitForExit();
    }

    // The engine and the game keep static state, and one figure must not inherit another's. The child's standard
    // output comes here, its own and that of every process it starts, so that only its figure's line goes on to this
    // one's standard output and the rest to standard error.
    private static int RunApart(IBenchmark benchmark, string suffix, BusyProcesses busy)
    {
        string[] line = ["dotnet", typeof(BenchCommand).Assembly.Location, "bench", benchmark.Name, "--here"];
        if (LacksDisplay(benchmark))
            line = ["xvfb-run", "--auto-servernum", "--server-args=-screen 0 1280x1024x24", .. line];
        var start = new ProcessStartInfo(line[0]) { RedirectStandardOutput = true };
        foreach (var argument in line[1..])
            start.ArgumentList.Add(argument);
        Console.Error.WriteLine($"{benchmark.Name}{suffix}: {LoadAverage.Describe()} at the start");
        Process child;
        try
        {
            child = Process.Start(start)!;
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine($"{benchmark.Name} needs the program {line[0]}, which is not installed.");
            return 1;
        }
        using (child)
        {
            string? figure = null;
            while (child.StandardOutput.ReadLine() is { } said)
            {
                if (FigureLine.Value(benchmark.Name, said) is { } value)
                    figure = value;
                else
                    Console.Error.WriteLine(said);
            }
            child.WaitForExit();
            Console.Error.WriteLine($"{benchmark.Name}{suffix}: {LoadAverage.Describe()} at the end");
            if (child.ExitCode != 0 || figure is null)
                return 1;
            // Measured beside fewer busy processes than it is named for, it is not that figure.
            if (!busy.AllBusy)
            {
                Console.Error.WriteLine($"{benchmark.Name}{suffix}: a busy process ended during the figure.");
                return 1;
            }
            Console.WriteLine($"{benchmark.Name}{suffix} {figure}");
            return 0;
        }
    }

    private static void CopyToError(StreamReader output)
    {
        while (output.ReadLine() is { } line)
            Console.Error.WriteLine(line);
    }

    private static bool LacksDisplay(IBenchmark benchmark) => benchmark.NeedsDisplay && !HasDisplay;
}

/// <summary>A figure's line on standard output: its name, a space and its value.</summary>
public static class FigureLine
{
    /// <summary>Ends the name of a figure measured beside the busy processes of <c>--beside</c>.</summary>
    public const string BesideSuffix = "_beside";

    public static string Format(string name, double value) =>
        string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}");

    /// <summary>The value written on the line if it is the figure's line of that name, a finite number, or null.</summary>
    public static string? Value(string name, string line) =>
        line.Length > name.Length + 1
        && line.StartsWith(name, StringComparison.Ordinal)
        && line[name.Length] == ' '
        && double.TryParse(
            line.AsSpan(name.Length + 1),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var value
        )
        && double.IsFinite(value)
            ? line[(name.Length + 1)..]
            : null;
}
