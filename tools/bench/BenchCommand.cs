using System.CommandLine;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Orvelind.Desktop;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Bench;

/// <summary><c>./dev bench</c>: prints a line of name and value for each figure.</summary>
public sealed class BenchCommand : IDevCommand
{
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
        var names = new Argument<string[]>("NAME") { Description = "The figures to measure; all of them by default." };
        names.AcceptOnlyFromAmong([.. all.Select(benchmark => benchmark.Name)]);
        var command = new Command("bench", "Measures speed and allocation.") { names };
        command.SetAction(parsed =>
        {
            var wanted = parsed.GetValue(names) ?? [];
            var mounting = Stopwatch.StartNew();
            // Built in this process, the content would leave its builder's caches (the reflection over every type it
            // reads, the pictures' renderer's) alive in the process that then measures: 7 to 15 MB more of live heap in
            // the first figure run after any change of the code, which no later run has.
            if (!ContentPipeline.IsCurrent(ContentOptions.Repository))
                BuildContentApart();
            var mounted = BuiltContent.TryMount();
            ToolSeconds = mounting.Elapsed.TotalSeconds;
            // A content that its build apart left with findings is built again here, which leaves gigabytes of garbage
            // (2.6 GB allocated, half a gigabyte of heap still held) that a figure measured in this process, such as
            // rss_mb, would otherwise count as the game's first level.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return mounted ? Run(all.FindAll(one => wanted is [] || wanted.Contains(one.Name))) : 1;
        });
        return command;
    }

    private static int Run(List<IBenchmark> chosen)
    {
        if (chosen is not [var only] || LacksDisplay(only))
            return chosen.Max(RunApart);
        try
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{only.Name} {only.Measure():0.##}"));
            return 0;
        }
        catch (DisplayException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    private static void BuildContentApart()
    {
        using var build = Process.Start("dotnet", [typeof(BenchCommand).Assembly.Location, "content"]);
        build.WaitForExit();
    }

    // The engine and the game keep static state, and one figure must not inherit another's.
    private static int RunApart(IBenchmark benchmark)
    {
        string[] line = ["dotnet", typeof(BenchCommand).Assembly.Location, "bench", benchmark.Name];
        if (LacksDisplay(benchmark))
            line = ["xvfb-run", "--auto-servernum", "--server-args=-screen 0 1280x1024x24", .. line];
        try
        {
            using var child = Process.Start(line[0], line[1..]);
            child.WaitForExit();
            return child.ExitCode == 0 ? 0 : 1;
        }
        catch (Win32Exception)
        {
            Console.Error.WriteLine($"{benchmark.Name} needs the program {line[0]}, which is not installed.");
            return 1;
        }
    }

    private static bool LacksDisplay(IBenchmark benchmark) => benchmark.NeedsDisplay && !HasDisplay;
}
