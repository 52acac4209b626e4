using System.Diagnostics;
using Orvelind.Tools.Content;

namespace Orvelind.Scenarios;

/// <summary>A program that a test has started, with its output; it does not outlive the test.</summary>
internal sealed class ChildProcess : IDisposable
{
    private const string CallCountThreshold = "DOTNET_TC_CallCountThreshold";

    private readonly Process process;
    private readonly Task<string[]> output;

    public ChildProcess(
        string program,
        string[] arguments,
        string? display = null,
        IReadOnlyDictionary<string, string>? environment = null,
        string? folder = null
    )
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder ?? ContentOptions.Repository.Root,
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = "none",
                ["SDL_AUDIO_DRIVER"] = "dummy",
            },
        };
        // The games here live from seconds to a few minutes and nobody times their frames, so the runtime compiles a
        // method again, optimised, after 2,000 calls rather than 30: that compiler's thread had taken about a third of
        // a driven game's processor time, mostly for code that runs a few dozen times in a start. Set already, as to
        // measure the runtime's own, it stays.
        start.Environment.TryAdd(CallCountThreshold, "2000");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        process = Process.Start(start)!;
        output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
    }

    public bool HasExited => process.HasExited;

    public static ChildProcess Tools(
        string[] arguments,
        string? display = null,
        IReadOnlyDictionary<string, string>? environment = null
    ) => Built("Orvelind.Tools", "Orvelind.Tools.dll", arguments, display, environment);

    public static ChildProcess Game(string[] arguments, string? display = null) =>
        Built("Orvelind.Desktop", "Orvelind.dll", arguments, display);

    public async Task<Outcome> Finish(int minutes = 2)
    {
        var exit = process.WaitForExitAsync();
        var inTime = await Task.WhenAny(exit, Task.Delay(TimeSpan.FromMinutes(minutes))) == exit;
        process.Kill(entireProcessTree: true);
        var printed = string.Concat(await output).Trim();
        return inTime ? new Outcome(process.ExitCode, printed) : new Outcome(-1, $"{printed}\nIt did not end in time.");
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    private static ChildProcess Built(
        string project,
        string file,
        string[] arguments,
        string? display,
        IReadOnlyDictionary<string, string>? environment = null
    )
    {
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var path = Path.Combine(ContentOptions.Repository.Root, "artifacts", "bin", project, configuration, file);
        return new ChildProcess("dotnet", [path, .. arguments], display, environment);
    }
}

internal sealed record Outcome(int ExitCode, string Output)
{
    public void AssertSuccess() => Assert.True(ExitCode == 0, $"Exit code {ExitCode}:\n{Output}");
}
