using System.Diagnostics;
using System.Globalization;
using System.Net;
using Orvelind.Tools.Bench;

namespace Orvelind.Tools.Service;

/// <summary>
/// <c>./dev service run</c> in a process of its own on a data folder and a storage that another service shares, for a
/// load that two processes serve. Whatever it says on its error output, but the line naming its storage, is a fault.
/// </summary>
internal sealed class ServiceProcess : IDisposable
{
    private const string AddressPrefix = "./play --service 'https://";

    /// <summary>How long the service runs a load of its own before it starts, as a deployed one would.</summary>
    private const int WarmUpSeconds = 5;

    private readonly Process process;
    private readonly Lock asking = new();
    private int faults;

    // What it said last, which is all that is left of a process that has exited.
    private TimeSpan lastProcessorTime;
    private RuntimeFigures lastRuntime = new(0, [0, 0, 0], 0);

    /// <param name="warmUpSeconds">How long it runs a load of its own before it starts.</param>
    public ServiceProcess(
        string dataFolder,
        string? postgres,
        bool neighbours = false,
        int warmUpSeconds = WarmUpSeconds
    )
    {
        string[] line =
        [
            "--data",
            dataFolder,
            "run",
            "--listen",
            "127.0.0.1:0",
            "--neighbours",
            neighbours ? "on" : "off",
            // Measured as it is deployed, in its steady state.
            "--warm-up",
            $"{warmUpSeconds}",
            "--runtime-figures",
            .. postgres is null ? Array.Empty<string>() : ["--postgres", postgres],
        ];
        // Under the runtime settings of the service's program, or those of this process's environment, which it
        // inherits, so that others can be measured by turns with them.
        var start = ServiceProgram.Start(line);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.RedirectStandardInput = true;
        start.Environment.Remove(ServiceCommand.PostgresVariable);
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, said) =>
        {
            if (
                said.Data is { Length: > 0 } text
                && !text.StartsWith("The players are kept in", StringComparison.Ordinal)
            )
                Interlocked.Increment(ref faults);
        };
        process.BeginErrorReadLine();
        try
        {
            var address = process.StandardOutput.ReadLine();
            EndPoint =
                address is not null && address.StartsWith(AddressPrefix, StringComparison.Ordinal)
                    ? IPEndPoint.Parse(address[AddressPrefix.Length..address.IndexOf('/', AddressPrefix.Length)])
                    : throw new InvalidOperationException(
                        $"The second service did not start: {address ?? "it ended"}."
                    );
            Fingerprint = address[(address.IndexOf('#') + 1)..].TrimEnd('\'');
            // The most that it holds is counted from its first player on: what its warm-up left resident is counted,
            // the most that the warm-up's own storage took on the way is not.
            PeakResidentMemory.Reset(process.Id);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public IPEndPoint EndPoint { get; }

    /// <summary>The SHA-256 of the certificate of its data folder, which a client pins.</summary>
    public string Fingerprint { get; } = "";

    public int Faults => Volatile.Read(ref faults);

    /// <summary>
    /// The most memory that the process has held resident since it began to serve, in megabytes, as the system marks it;
    /// null once it has exited.
    /// </summary>
    public double? PeakResidentMb => PeakResidentMemory.Read(process.Id) / (1024.0 * 1024.0);

    /// <summary>What the service's runtime has done so far: its allocations and its collector's work.</summary>
    /// <remarks>A process that has exited gives what it gave last.</remarks>
    public RuntimeFigures Runtime()
    {
        lock (asking)
        {
            if (process.HasExited)
                return lastRuntime;
            try
            {
                return lastRuntime = AskRuntime();
            }
            catch (Exception ended) when (ended is IOException or InvalidOperationException && process.HasExited)
            {
                return lastRuntime;
            }
        }
    }

    private RuntimeFigures AskRuntime()
    {
        process.StandardInput.WriteLine();
        process.StandardInput.Flush();
        var line = process.StandardOutput.ReadLine();
        return line?.Split(' ') is ["runtime", var allocated, var young, var middle, var old, var paused, .. var runs]
            ? new(
                long.Parse(allocated, CultureInfo.InvariantCulture),
                [
                    int.Parse(young, CultureInfo.InvariantCulture),
                    int.Parse(middle, CultureInfo.InvariantCulture),
                    int.Parse(old, CultureInfo.InvariantCulture),
                ],
                double.Parse(paused, CultureInfo.InvariantCulture),
                runs.Select(StorageRuns.Parse).ToDictionary(run => run.Path, run => run.Runs)
            )
            : throw new InvalidOperationException(
                $"The service process did not give its figures: {line ?? "it ended"}."
            );
    }

    /// <summary>
    /// The processor time that the service has used so far, on every thread; for one that has exited, as it was last
    /// read, since the system keeps nothing of an exited process that was not waited for.
    /// </summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            try
            {
                process.Refresh();
                return lastProcessorTime = process.TotalProcessorTime;
            }
            catch (InvalidOperationException) when (process.HasExited)
            {
                return lastProcessorTime;
            }
        }
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>Ends the process at once, as a kill -9 would, and waits until it has gone.</summary>
    /// <param name="killed">Done once the signal is sent, while the process may still be going.</param>
    public void Kill(Action? killed = null)
    {
        process.Kill();
        killed?.Invoke();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

/// <summary>A service process's runtime so far.</summary>
/// <param name="Collections">Collections of each generation, from the youngest.</param>
/// <param name="PausedMs">The collector's pauses of every thread, added up.</param>
/// <param name="Runs">Where each kind of request's work has run on the storage, by its path.</param>
public sealed record RuntimeFigures(
    long Allocated,
    int[] Collections,
    double PausedMs,
    IReadOnlyDictionary<string, StorageRuns>? Runs = null
)
{
    public static RuntimeFigures Sum(IEnumerable<RuntimeFigures> figures) =>
        figures.Aggregate(
            new RuntimeFigures(0, [0, 0, 0], 0),
            (sum, next) =>
                new(
                    sum.Allocated + next.Allocated,
                    [.. sum.Collections.Zip(next.Collections, (a, b) => a + b)],
                    sum.PausedMs + next.PausedMs,
                    StorageRuns.Combine(sum.Runs, next.Runs, 1)
                )
        );

    public static RuntimeFigures operator -(RuntimeFigures now, RuntimeFigures then) =>
        new(
            now.Allocated - then.Allocated,
            [.. now.Collections.Zip(then.Collections, (a, b) => a - b)],
            now.PausedMs - then.PausedMs,
            StorageRuns.Combine(now.Runs, then.Runs, -1)
        );
}

/// <summary>
/// Where a kind of request's work ran on the storage: answered beside the writer having only read, run ahead of it
/// with its statements kept, or run by the writer whole.
/// </summary>
public sealed record StorageRuns(long Beside, long Ahead, long Whole)
{
    public long Runs => Beside + Ahead + Whole;

    /// <summary>One kind as the service process gives it: <c>PATH=BESIDE/AHEAD/WHOLE</c>.</summary>
    public static (string Path, StorageRuns Runs) Parse(string given)
    {
        var at = given.LastIndexOf('=');
        var counts = given[(at + 1)..].Split('/');
        return at > 0 && counts.Length == 3
            ? (
                given[..at],
                new(
                    long.Parse(counts[0], CultureInfo.InvariantCulture),
                    long.Parse(counts[1], CultureInfo.InvariantCulture),
                    long.Parse(counts[2], CultureInfo.InvariantCulture)
                )
            )
            : throw new FormatException($"The service process gave its storage's runs as \"{given}\".");
    }

    /// <summary>Each kind's counts of the first, with those of the second added in the given sign.</summary>
    public static IReadOnlyDictionary<string, StorageRuns>? Combine(
        IReadOnlyDictionary<string, StorageRuns>? first,
        IReadOnlyDictionary<string, StorageRuns>? second,
        int sign
    )
    {
        if (first is null || second is null)
            return first ?? (sign > 0 ? second : null);
        return first
            .Keys.Union(second.Keys)
            .ToDictionary(
                path => path,
                path =>
                {
                    var (one, other) = (first.GetValueOrDefault(path), second.GetValueOrDefault(path));
                    return new StorageRuns(
                        (one?.Beside ?? 0) + sign * (other?.Beside ?? 0),
                        (one?.Ahead ?? 0) + sign * (other?.Ahead ?? 0),
                        (one?.Whole ?? 0) + sign * (other?.Whole ?? 0)
                    );
                }
            );
    }

    /// <summary>The kinds that the writer ran whole, the most first: a busy writer's work is most of what they cost.</summary>
    public static string Described(IReadOnlyDictionary<string, StorageRuns>? runs) =>
        runs is null || !runs.Values.Any(run => run.Whole > 0)
            ? ""
            : "; run whole by the writer: "
                + string.Join(
                    ", ",
                    runs.Where(run => run.Value.Whole > 0)
                        .OrderByDescending(run => run.Value.Whole)
                        .Select(run =>
                            FormattableString.Invariant(
                                $"{run.Key} {run.Value.Whole} of {run.Value.Runs} ({run.Value.Ahead} kept ahead)"
                            )
                        )
                );
}
