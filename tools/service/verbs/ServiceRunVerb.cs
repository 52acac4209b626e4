using System.CommandLine;
using System.Net;
using Orvelind.Desktop;
using Orvelind.Service;
using Orvelind.Tools.Content;
using static Orvelind.Tools.Service.ServiceVerbs;

namespace Orvelind.Tools.Service;

/// <summary><c>./dev service run</c>.</summary>
public sealed class ServiceRunVerb : IServiceVerb
{
    public Command Describe(Option<string> data)
    {
        var listen = new Option<string>("--listen")
        {
            HelpName = "IP:PORT",
            Description =
                "Where to listen; an address beyond this machine needs the ORVELIND_ secrets set to values of your own.",
            DefaultValueFactory = _ => "127.0.0.1:7443",
        };
        var neighbours = new Option<string?>("--neighbours")
        {
            Description =
                "on or off; off leaves real players only. The default is the folder's setting, or on PostgreSQL the one that every process there shares, which a value given here changes.",
        };
        var pace = new Option<double?>("--pace") { Description = "The invented players' pace, as in neighbours." };
        var postgres = new Option<string?>("--postgres")
        {
            Description =
                $"Keeps the players in PostgreSQL: a connection string (Host=...;Database=...;Username=...), {ServiceCommand.PostgresVariable} by default. Leave the password to PGPASSWORD or ~/.pgpass. Without either, the players stay in the data folder's SQLite file.",
            HelpName = "CONNECTION",
            DefaultValueFactory = _ =>
                Environment.GetEnvironmentVariable(ServiceCommand.PostgresVariable) is { Length: > 0 } set ? set : null,
        };
        var warmUp = new Option<int>("--warm-up")
        {
            Description =
                "Seconds of a mixed load on a storage of its own before the service starts, so that it answers its first players with its code compiled and tuned, as a service that has run a while does.",
            HelpName = "SECONDS",
        };
        var runtimeFigures = new Option<bool>("--runtime-figures")
        {
            Description =
                "For each line read from standard input, writes a line of what the runtime has done so far: bytes allocated, collections of each generation from the youngest, and the collector's pauses in milliseconds.",
        };
        var command = new Command("run", "Serves any number of players until interrupted.")
        {
            listen,
            neighbours,
            pace,
            postgres,
            warmUp,
            runtimeFigures,
        };
        command.SetAction(
            async (parsed, interrupted) =>
            {
                try
                {
                    BuiltContent.Mount();
                    var options = ServiceLink.OptionsFor(parsed.GetRequiredValue(data)) with
                    {
                        Listen = IPEndPoint.Parse(parsed.GetRequiredValue(listen)),
                        Postgres = parsed.GetValue(postgres),
                    };
                    options = WithNeighbours(options, parsed.GetValue(neighbours), parsed.GetValue(pace));
                    if (parsed.GetValue(warmUp) is > 0 and var seconds)
                        await WarmUp(TimeSpan.FromSeconds(seconds), options.Postgres);
                    // What a build of a content that was not current (2.6 GB allocated) and the warm-up left behind is
                    // garbage that no player needs, and idle, the collector would keep their heaps for good: a service
                    // started after a change of the content held 950 MB resident, and 227 MB once collected.
                    GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    await using var service = await GameService.Start(options);
                    Console.WriteLine($"./play --service '{service.Address}'");
                    await Console.Error.WriteLineAsync($"The players are kept in the {service.Database.Describe}.");
                    if (parsed.GetValue(runtimeFigures))
                        await AnswerRuntimeFigures(service, interrupted);
                    else
                        await Task.Delay(Timeout.Infinite, interrupted)
                            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                    return 0;
                }
                catch (Exception refused)
                    when (refused
                            is InvalidOperationException
                                or IOException
                                or FormatException
                                or InvalidDataException
                                or System.Data.Common.DbException
                    )
                {
                    return Fail(refused);
                }
            }
        );
        return command;
    }

    /// <summary>
    /// What <c>--neighbours</c> and <c>--pace</c> make of a start. On SQLite the process runs with them over its
    /// folder's setting, which stays as it was. On PostgreSQL every process must run one world, so a flag that is
    /// given changes the setting that the storage keeps for them all, the rest of it kept, and the process follows
    /// that setting as the others do.
    /// </summary>
    public static ServiceOptions WithNeighbours(ServiceOptions options, string? state, double? pace)
    {
        if (state is null && pace is null)
            return options;
        bool? enabled = state is null ? null : state != "off";
        if (options.Postgres is { Length: > 0 } shared)
        {
            using var storage = new PostgresDatabase(shared);
            NeighbourhoodSettings.Change(ServedFiles.InStorage(storage), enabled, pace);
            return options with { Neighbours = null };
        }
        var stored = NeighbourhoodSettings.Read(new ServedFiles(options.DataFolder, []));
        return options with { Neighbours = new(enabled ?? stored.Enabled, pace ?? stored.Pace) };
    }

    /// <summary>
    /// Answers each line of input with the runtime's figures so far, and where each kind of request's work has run on
    /// the storage (<c>PATH=BESIDE/AHEAD/WHOLE</c>), for a tool that measures the service from outside its process, and
    /// serves on until interrupted once the input ends.
    /// </summary>
    private static async Task AnswerRuntimeFigures(GameService service, CancellationToken interrupted)
    {
        while (
            await Console
                .In.ReadLineAsync(interrupted)
                .AsTask()
                .ContinueWith(read => read.IsCompletedSuccessfully ? read.Result : null, TaskScheduler.Default)
                is not null
        )
            Console.WriteLine(
                FormattableString.Invariant(
                    $"runtime {GC.GetTotalAllocatedBytes()} {GC.CollectionCount(0)} {GC.CollectionCount(1)} {GC.CollectionCount(2)} {GC.GetTotalPauseDuration().TotalMilliseconds:0.###}"
                )
                    + string.Concat(
                        service
                            .StorageRuns.Where(kind => kind.ReadBeside + kind.KeptAhead + kind.RanWhole > 0)
                            .Select(kind =>
                                FormattableString.Invariant(
                                    $" {kind.Name}={kind.ReadBeside}/{kind.KeptAhead}/{kind.RanWhole}"
                                )
                            )
                    )
            );
        await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
    }

    /// <summary>
    /// Fifty installations mixing every kind of request of the load, in this process, on a SQLite file of their own
    /// or a schema of their own in the same PostgreSQL, both gone afterwards: the runtime compiles what they run, and
    /// compiles the hottest again with what it learnt, before the first player comes.
    /// </summary>
    private static async Task WarmUp(TimeSpan duration, string? postgres)
    {
        var report = await MixedLoad.Run(new(50, duration, TimeSpan.FromMilliseconds(20), postgres));
        if (report.Errors > 0 || report.Lost > 0 || report.Faults > 0)
            throw new InvalidOperationException($"The warm-up went wrong:\n{report}");
    }
}
