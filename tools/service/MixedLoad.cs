using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Npgsql;
using Orvelind.Service;
using Orvelind.Service.Tests;

namespace Orvelind.Tools.Service;

/// <summary>What a mixed load is: how many installations, for how long, at what pace, on which storage.</summary>
/// <param name="Pause">The mean wait of each installation between two of its requests; zero sends back to back.</param>
/// <param name="Postgres">A PostgreSQL connection string; null keeps the players in a SQLite file.</param>
/// <param name="Services">
/// Services in this process on the one storage, the installations shared among them. With none, one still starts here
/// to set up the load and look for its writes afterwards, and the processes take every installation.
/// </param>
/// <param name="Processes">Services in processes of their own on the same storage, which take their share too.</param>
/// <param name="KillProcesses">
/// Kills the service processes (SIGKILL) as soon as the load ends, before its writes are looked for in the storage, so
/// that every write that they answered must have outlived them.
/// </param>
/// <param name="Steps">
/// When given, the installations that play, step after step, each step for <paramref name="Duration"/>, until a step's
/// p99 passes <paramref name="MostP99Ms"/>; <paramref name="Clients"/> join beforehand, and of them the first of each team play first.
/// </param>
/// <param name="RaiseBeyond">
/// Goes on past the last of <paramref name="Steps"/>, half as many installations again each step, joining them
/// between two steps, for as long as a step's p99 stays within <paramref name="MostP99Ms"/>: the service, not the
/// number of installations, is what ends the load.
/// </param>
/// <param name="DatabaseTime">The processor time that the database's own processes have used so far, where it is known.</param>
/// <param name="Hold">
/// When given with <paramref name="Steps"/>, the steps only find the load: the most installations whose step kept its
/// p99 within <paramref name="MostP99Ms"/> then play for this long, and if that p99 passes it, the next fewer of the
/// steps that kept it, until a held load keeps it (<see cref="LoadReport.Held"/>).
/// </param>
/// <param name="Kinds">The kinds of request that the installations send, each at its weight in the mix; all by default.</param>
/// <param name="Spread">
/// Sends each request, whichever installation's, to the next of the services in turn, as a balancer that keeps nobody
/// on one service does; otherwise each installation keeps to one.
/// </param>
/// <param name="At">
/// A service that runs already, behind a balancer or not, in place of those of the load's own: the installations send
/// every request to its address, and the load looks for their writes in its storage.
/// </param>
/// <param name="KillOneAt">
/// Kills the last of the service processes (SIGKILL) this long after the load begins, with whatever requests it is
/// answering, takes it out of the turns at once as a balancer does, and starts it again in its place.
/// </param>
/// <param name="Front">
/// Puts a balancer in front of the load's own service processes, given their data folder (and so their certificate)
/// and their addresses: the installations send every request to the balancer's address, which spreads them.
/// </param>
/// <param name="Kills">How many times a script kills a process of the service <paramref name="At"/> during the load.</param>
public sealed record LoadPlan(
    int Clients,
    TimeSpan Duration,
    TimeSpan Pause,
    string? Postgres,
    int Services = 1,
    int Processes = 0,
    IReadOnlyList<int>? Steps = null,
    double MostP99Ms = 50,
    bool KillProcesses = false,
    Func<TimeSpan>? DatabaseTime = null,
    bool RaiseBeyond = false,
    int Teams = 0,
    bool Neighbours = false,
    IReadOnlyList<string>? Kinds = null,
    TimeSpan? Hold = null,
    bool Spread = false,
    LoadAddress? At = null,
    TimeSpan? KillOneAt = null,
    int Kills = 0,
    Func<string, IReadOnlyList<System.Net.IPEndPoint>, (System.Net.IPEndPoint EndPoint, IDisposable Balancer)>? Front =
        null
)
{
    /// <summary>The most installations that a load raised beyond its steps joins, as a multiple of its last step's.</summary>
    public const int MostRaisedBeyond = 8;

    /// <summary>How many installations a team holds: the owner and those who join it.</summary>
    public int TeamSize => Teams > 0 ? Math.Max(1, (Clients + Teams - 1) / Teams) : MixedLoad.DefaultTeamSize;
}

/// <summary>One step of a load raised step by step: its installations, and what they were answered.</summary>
/// <param name="ProcessesCpuMsPerRequest">The service processes' processor time, over every thread, a request.</param>
/// <param name="ClientsCpuMsPerRequest">This process's, whose installations sign, send and read every request.</param>
/// <param name="DatabaseCpuMsPerRequest">The database server's processes', where they are known; otherwise null.</param>
/// <param name="Collector">What the service processes' runtimes allocated and collected meanwhile, where there are any.</param>
/// <param name="Seconds">How long the step played.</param>
/// <param name="Runs">Where each kind of request's work ran on the service processes' storage meanwhile, where known.</param>
/// <param name="ServiceRssMb">
/// The most memory that one service process had held resident by the step's end, as the system marks it, where there
/// are any.
/// </param>
public sealed record LoadStep(
    int Clients,
    double RequestsPerSecond,
    double P99Ms,
    double ProcessesCpuMsPerRequest,
    double ClientsCpuMsPerRequest,
    double? DatabaseCpuMsPerRequest = null,
    CollectorFigures? Collector = null,
    double Seconds = 0,
    IReadOnlyDictionary<string, StorageRuns>? Runs = null,
    double? ServiceRssMb = null
)
{
    public override string ToString() =>
        $"{Clients, 4} clients: {RequestsPerSecond, 6:0} requests a second, p99 {P99Ms, 5:0.0} ms; processor time a request {ProcessesCpuMsPerRequest:0.00} ms in the service processes, {ClientsCpuMsPerRequest:0.00} ms in the installations'"
        + (DatabaseCpuMsPerRequest is { } database ? $", {database:0.00} ms in the database's" : "")
        + (Collector is { } collector ? $"; {collector}" : "")
        + (ServiceRssMb is { } resident ? $"; {resident:0} MB resident at most in a service process" : "")
        + StorageRuns.Described(Runs);
}

/// <summary>The service processes' allocations and collections over a stretch of a load.</summary>
/// <param name="KbPerRequest">Kilobytes allocated a request, over every service process.</param>
/// <param name="CollectionsPerSecond">Collections of each generation a second, from the youngest.</param>
/// <param name="PausedShare">The share of the stretch that their collectors paused them, added over the processes.</param>
public sealed record CollectorFigures(double KbPerRequest, double[] CollectionsPerSecond, double PausedShare)
{
    public static CollectorFigures? Of(RuntimeFigures? change, long requests, double seconds) =>
        change is null || requests == 0 || seconds <= 0
            ? null
            : new(
                change.Allocated / 1e3 / requests,
                [.. change.Collections.Select(count => count / seconds)],
                change.PausedMs / 1e3 / seconds
            );

    public override string ToString() =>
        FormattableString.Invariant(
            $"{KbPerRequest:0.0} kB allocated a request, {string.Join("/", CollectionsPerSecond.Select(rate => rate.ToString("0.0", CultureInfo.InvariantCulture)))} collections a second, paused {PausedShare:0.0%}"
        );
}

/// <summary>What a mixed load found.</summary>
/// <param name="Errors">
/// Requests that failed: no reply, a fault of the service, or a refusal of a request that was sound, a nonce's among
/// them even where the request passed when tried again.
/// </param>
/// <param name="Lost">Writes that the service confirmed and that were not in its storage afterwards.</param>
/// <param name="Doubles">Writes that the storage holds twice, each sent once.</param>
/// <param name="Outage">The failures by cause and kind, against the kills of processes during the load.</param>
public sealed record LoadReport(
    string Storage,
    int Clients,
    double Seconds,
    long Requests,
    long Errors,
    long Lost,
    long Faults,
    double P50Ms,
    double P99Ms,
    IReadOnlyDictionary<string, KindReport> ByKind,
    IReadOnlyList<LoadSpan> Spans,
    IReadOnlyList<string> FirstProblems,
    double ProcessesCpuMsPerRequest = 0,
    IReadOnlyList<LoadStep>? Steps = null,
    CollectorFigures? Collector = null,
    double? DatabaseCpuMsPerRequest = null,
    IReadOnlyList<LoadStep>? Holds = null,
    long Doubles = 0,
    LoadOutage? Outage = null
)
{
    public double RequestsPerSecond => Requests / Seconds;

    /// <summary>
    /// Whether the service kept every write once and never faulted, no process of the load's own exited but by its
    /// kill, and every failure is one that the kills during the load explain (none where nothing was killed), every
    /// request passing again after them.
    /// </summary>
    public bool Passed => Lost == 0 && Doubles == 0 && Faults == 0 && Exited == 0 && (Outage?.Explained ?? Errors == 0);

    /// <summary>The load's own service processes that exited but by its kill.</summary>
    public int Exited { get; init; }

    /// <summary>The load held for the plan's <see cref="LoadPlan.Hold"/> within its p99; null when none was.</summary>
    public LoadStep? Held { get; init; }

    /// <summary>The most memory that one service process had held resident by the load's end, where there are any.</summary>
    public double? ServiceRssMb { get; init; }

    /// <summary>Whether the load saw what its services said on their error output: a service at an address's are its own.</summary>
    public bool FaultsSeen { get; init; } = true;

    public override string ToString() =>
        $"""
            {Clients} clients on {Storage} for {Seconds:0} s: {Requests} requests ({RequestsPerSecond:0} a second), {Errors} errors, {Lost} lost writes, {Doubles} doubles, {(FaultsSeen ? $"{Faults} faults of the service" : "the service's faults in its own logs")}{(Exited > 0 ? $", {Exited} of its service processes exited without its kill" : "")}{(
                Outage is { Failures: > 0 } or { Kills: > 0 } ? $"\n{Outage}" : ""
            )}
            latency p50 {P50Ms:0.0} ms, p99 {P99Ms:0.0} ms{(
                ProcessesCpuMsPerRequest > 0
                    ? $"; the service processes used {ProcessesCpuMsPerRequest:0.00} ms of processor time a request"
                    : ""
            )}{(
                DatabaseCpuMsPerRequest is { } database
                    ? $", the database server's own processes {database:0.00} ms besides"
                    : ""
            )}{(Collector is { } collector ? $"; {collector}" : "")}{(
                ServiceRssMb is { } resident ? $"; {resident:0} MB resident at most in a service process" : ""
            )}
            by kind (requests, p99): {string.Join(
                ", ",
                ByKind.OrderByDescending(kind => kind.Value.Requests).Select(kind =>
                    $"{kind.Key} {kind.Value.Requests} {kind.Value.P99Ms:0} ms"
                )
            )}
            over the p99, by when they were sent (this process's collector and thread pool meanwhile):
            """
        + string.Concat((Steps ?? []).Select(step => "\n  " + step))
        + string.Concat((Holds ?? []).Select(step => $"\n  held for {step.Seconds:0} s: {step}"))
        + string.Concat(Spans.Select(span => "\n  " + span))
        + string.Concat(FirstProblems.Select(problem => "\n  " + problem));
}

/// <param name="P99Ms">The slowest in a hundred of this kind's times.</param>
public sealed record KindReport(long Requests, double P99Ms);

/// <summary>A stretch of the load: its requests, and what this process's runtime did meanwhile.</summary>
/// <param name="Slow">Requests sent in it that took longer than the p99 of the whole load.</param>
/// <param name="AllocatedMb">What this process allocated meanwhile.</param>
/// <param name="PausedMs">The garbage collector's pauses of every thread, added up.</param>
/// <param name="Collections">Collections of each generation, from the youngest.</param>
/// <param name="Threads">The thread pool's threads at the most.</param>
/// <param name="Queued">Work items waiting for a pool thread at the most, sampled every 50 ms.</param>
public sealed record LoadSpan(
    double From,
    double To,
    long Requests,
    long Slow,
    double SlowestMs,
    double AllocatedMb,
    double PausedMs,
    int[] Collections,
    int Threads,
    long Queued
)
{
    public override string ToString() =>
        $"{From, 3:0}-{To:0} s: {Slow} of {Requests} (slowest {SlowestMs:0} ms); {AllocatedMb:0} MB allocated, collector paused {PausedMs:0} ms in {string.Join("/", Collections)}; {Threads} pool threads, {Queued} waiting at most";
}

/// <summary>
/// Simulated installations on loopback, each a registered device with an account, a profile, a team and a tournament
/// entry, mixing settings patches, chat, helps, tournament submits and status, support messages and signed ad
/// requests; afterwards every write that the service confirmed is looked for in its storage.
/// </summary>
public static class MixedLoad
{
    private const string Tournament = "load-week";
    public const int DefaultTeamSize = 25;
    private const string SupportPrefix = "/game/v1/user-support-conversations/";

    private static readonly (string Kind, int Weight)[] Mix =
    [
        ("settings patch", 18),
        ("settings get", 5),
        ("chat send", 12),
        ("chat get", 12),
        ("help", 10),
        ("tournament submit", 10),
        ("tournament status", 13),
        ("support message", 5),
        ("ad request", 10),
        ("support read", 5),
    ];

    /// <summary>The names of the kinds of request in the mix.</summary>
    public static IEnumerable<string> KindNames => Mix.Select(entry => entry.Kind);

    private static (string Kind, int Weight)[] MixOf(IReadOnlyList<string>? kinds)
    {
        if (kinds is null)
            return Mix;
        var unknown = kinds.Except(KindNames).ToList();
        return unknown.Count == 0
            ? [.. Mix.Where(entry => kinds.Contains(entry.Kind))]
            : throw new InvalidOperationException(
                $"No such kind of request: {string.Join(", ", unknown)}; the mix has {string.Join(", ", KindNames)}."
            );
    }

    public static async Task<LoadReport> Run(LoadPlan plan, TextWriter? progress = null)
    {
        Check(plan);
        var schema = plan.Postgres is null || plan.At is not null ? null : "load_" + Secrets.NewId()[..12];
        var postgres = schema is null ? null : Schema(plan.Postgres!, schema);
        var folder = plan.At is null ? Directory.CreateTempSubdirectory("orvelind-load") : null;
        var faults = 0L;
        List<GameService> services = [];
        var processes = new LoadProcesses(folder?.FullName ?? "", postgres, plan.Neighbours);
        Database? storage = null;
        IDisposable? balancer = null;
        try
        {
            for (var i = 0; i < (plan.At is null ? Math.Max(1, plan.Services) : 0); i++)
                services.Add(
                    await GameService.Start(
                        new(folder!.FullName)
                        {
                            Postgres = postgres,
                            Neighbours = new(Enabled: plan.Neighbours),
                            OnFault = fault =>
                            {
                                if (Interlocked.Increment(ref faults) <= 3)
                                    progress?.WriteLine($"fault of the service: {fault.Message}");
                            },
                        }
                    )
                );
            var mix = MixOf(plan.Kinds);
            var mostClients =
                plan.RaiseBeyond && plan.Steps is [.., var last]
                    ? Math.Max(plan.Clients, last * LoadPlan.MostRaisedBeyond)
                    : plan.Clients;
            List<(System.Net.IPEndPoint, string)> targets = [];
            if (plan.At is { } at)
            {
                storage = Database.Open(new(at.DataFolder ?? Path.GetTempPath()) { Postgres = at.Postgres });
                Unplayed(storage);
                await Prepared(at, mostClients);
                targets.Add((at.EndPoint, at.Fingerprint));
            }
            else
            {
                storage = services[0].Database;
                Serve(services[0].Served, services[0].Clock, mostClients);
                targets.AddRange(
                    services.Take(plan.Services).Select(service => (service.EndPoint, service.Fingerprint))
                );
                for (var i = 0; i < plan.Processes; i++)
                {
                    processes.Start();
                    targets.Add((processes.EndPoint(i), services[0].Fingerprint));
                }
                if (plan.Front is { } front)
                {
                    (var address, balancer) = front(folder!.FullName, [.. targets.Select(target => target.Item1)]);
                    targets = [(address, services[0].Fingerprint)];
                }
            }
            if (targets.Count == 0)
                throw new InvalidOperationException("A load needs a service to send to, here or in a process.");
            var spread = plan.Spread ? new RoundRobin(targets.Select(target => target.Item1)) : null;
            progress?.WriteLine(
                $"{plan.Clients} installations join {(plan.At is { } aimed ? aimed.Url : plan.Front is null ? $"{targets.Count} services" : $"a balancer in front of {plan.Processes} processes")}{(spread is null ? "" : ", each request sent to the next in turn")}, on {storage.Describe}"
            );
            var players = new List<Player>();
            async Task JoinUpTo(int count)
            {
                var from = players.Count;
                var joined = new Player[Math.Max(0, count - from)];
                await Parallel.ForEachAsync(
                    Enumerable.Range(from, joined.Length),
                    new ParallelOptions { MaxDegreeOfParallelism = 32 },
                    async (number, _) =>
                        joined[number - from] = await Player.Join(
                            targets[number % targets.Count],
                            spread,
                            number,
                            plan.TeamSize
                        )
                );
                players.AddRange(joined);
                // A team's owner made it; the others join once it is there.
                await Parallel.ForEachAsync(
                    joined.Where(player => player.Number % plan.TeamSize != 0),
                    new ParallelOptions { MaxDegreeOfParallelism = 32 },
                    async (player, _) =>
                        await player.JoinTeam(players[player.Number / plan.TeamSize * plan.TeamSize].TeamId!)
                );
            }
            await JoinUpTo(plan.Clients);

            progress?.WriteLine($"the load runs for {plan.Duration.TotalSeconds:0} s");
            var processorTime = processes.ProcessorMs;
            var databaseAtStart = plan.DatabaseTime?.Invoke();
            RuntimeFigures? Runtime() => processes.Runtime();
            RuntimeFigures? Since(RuntimeFigures? then) => then is null ? null : Runtime()! - then;
            double? MostResident() => processes.PeakResidentMb;
            var runtimeAtStart = Runtime();
            var watch = Stopwatch.StartNew();
            using var sampling = new CancellationTokenSource();
            var samples = Sample(watch, sampling.Token);
            (double From, double To)? killed = null;
            var killing = plan.KillOneAt is { } when ? KillOne(when) : Task.CompletedTask;
            var watching = spread is null ? Task.CompletedTask : TakeOutTheExited(sampling.Token);
            // A process that exits by itself, or that another kills, is taken out of the turns once it is seen gone,
            // as a balancer takes one that refuses it, so that the others serve the load on.
            async Task TakeOutTheExited(CancellationToken stop)
            {
                using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(100));
                HashSet<int> gone = [];
                while (await timer.WaitForNextTickAsync(CancellationToken.None) && !stop.IsCancellationRequested)
                {
                    var exited = processes.Exited();
                    if (exited.SetEquals(gone))
                        continue;
                    foreach (var process in exited.Except(gone))
                        progress?.WriteLine(
                            $"service process {processes.Id(process)} exited at {watch.Elapsed.TotalSeconds:0.0} s; the others take its requests"
                        );
                    gone = exited;
                    var first = targets.Count - processes.Count;
                    spread.SendTo(
                        targets.Where((_, i) => i < first || !gone.Contains(i - first)).Select(target => target.Item1)
                    );
                }
            }
            // The last process, killed with its requests in flight, then started again and put back in its place,
            // while the installations play on.
            async Task KillOne(TimeSpan when)
            {
                if (when - watch.Elapsed is { Ticks: > 0 } wait)
                    await Task.Delay(wait);
                var victim = processes.Count - 1;
                var place = targets.Count - 1;
                var id = processes.Id(victim);
                // Out of the turns the moment it is killed, as a balancer takes a process that refuses it: the requests
                // sent to it already fail, as a kill's do, and those after go to the others. The kill's moment is
                // from just before the signal until it is out of the turns.
                var from = 0.0;
                processes.Kill(
                    victim,
                    () => from = watch.Elapsed.TotalSeconds,
                    () =>
                    {
                        spread!.SendTo(targets.Where((_, i) => i != place).Select(target => target.Item1));
                        killed = (from, watch.Elapsed.TotalSeconds);
                    }
                );
                progress?.WriteLine($"service process {id} killed (SIGKILL) at {from:0.0} s");
                var again = await Task.Run(() => processes.StartAgain(victim));
                targets[place] = (again, targets[place].Item2);
                spread!.SendTo(targets.Select(target => target.Item1));
                progress?.WriteLine(
                    $"service process {processes.Id(victim)} started again in its place at {watch.Elapsed.TotalSeconds:0.0} s"
                );
            }
            List<LoadStep>? steps = plan.Steps is null ? null : [];
            // The installations given play for that long; the step's figures are of the requests sent meanwhile.
            async Task<LoadStep> Play(int count, TimeSpan duration)
            {
                if (count > players.Count)
                {
                    progress?.WriteLine($"{count - players.Count} more installations join");
                    await JoinUpTo(count);
                }
                // Spread over the teams, each team's first member before any team's second: an installation that
                // sends without pause stands for many players, and a step of a few of them in one team would give that
                // team's chat the lines of hundreds of players, which no team sends.
                var playing = players
                    .OrderBy(player => player.Number % plan.TeamSize)
                    .ThenBy(player => player.Number)
                    .Take(count)
                    .ToArray();
                var from = watch.Elapsed;
                var stepTime = processes.ProcessorMs;
                var ownTime = Process.GetCurrentProcess().TotalProcessorTime;
                var databaseTime = plan.DatabaseTime?.Invoke();
                var stepRuntime = Runtime();
                var until = watch.Elapsed + duration;
                await Task.WhenAll(
                    playing.Select(player => Task.Run(() => player.Play(watch, until, plan.Pause, mix)))
                );
                var answered = playing
                    .SelectMany(player => player.Sent)
                    .Where(request => request.At >= from.TotalSeconds);
                var times = answered.Select(request => request.Ms).Order().ToArray();
                stepTime = processes.ProcessorMs - stepTime;
                var played = (watch.Elapsed - from).TotalSeconds;
                var runtime = Since(stepRuntime);
                return new LoadStep(
                    count,
                    times.Length / played,
                    Percentile(times, 0.99),
                    times.Length == 0 ? 0 : stepTime / times.Length,
                    times.Length == 0
                        ? 0
                        : (Process.GetCurrentProcess().TotalProcessorTime - ownTime).TotalMilliseconds / times.Length,
                    databaseTime is { } before && times.Length > 0
                        ? (plan.DatabaseTime!() - before).TotalMilliseconds / times.Length
                        : null,
                    CollectorFigures.Of(runtime, times.Length, played),
                    played,
                    runtime?.Runs,
                    MostResident()
                );
            }
            foreach (var count in StepsOf(plan, steps))
            {
                var step = await Play(count, plan.Duration);
                if (steps is null)
                    break;
                steps.Add(step);
                progress?.WriteLine(step);
                if (step.P99Ms > plan.MostP99Ms)
                    break;
            }
            List<LoadStep>? holds = steps is null || plan.Hold is null ? null : [];
            LoadStep? held = null;
            foreach (var count in HeldCounts(plan, steps))
            {
                progress?.WriteLine($"{count} installations play for {plan.Hold!.Value.TotalSeconds:0} s");
                var step = await Play(count, plan.Hold!.Value);
                holds!.Add(step);
                progress?.WriteLine(step);
                if (step.P99Ms <= plan.MostP99Ms)
                {
                    held = step;
                    break;
                }
            }
            await killing;
            var seconds = watch.Elapsed.TotalSeconds;
            processorTime = processes.ProcessorMs - processorTime;
            var databaseSpent = databaseAtStart is { } then
                ? (plan.DatabaseTime!() - then).TotalMilliseconds
                : (double?)null;
            var runtime = Since(runtimeAtStart);
            var resident = MostResident();
            await sampling.CancelAsync();
            await watching;
            var ownRuntime = await samples;

            var problems = new ConcurrentQueue<string>();
            if (plan.At is null && storage is PostgresDatabase shared)
                problems.Enqueue(
                    $"{services.Sum(service => ((PostgresDatabase)service.Database).Retries)} transactions of this process run again after another came between, on {shared.Describe}"
                );
            if (plan.Services > 0 && storage is SqliteDatabase)
                problems.Enqueue(
                    $"{services.Sum(service => ((SqliteDatabase)service.Database).KeptAhead)} transactions of this process ran ahead of the writer, which ran their statements alone, and {services.Sum(service => ((SqliteDatabase)service.Database).RanAgain)} were run again whole, as what they read had changed"
                );
            // A process of the load's own that exited but by its kill, by itself or killed by another, fails the load
            // whether or not a request of it failed: with each request sent to the next in turn, one that exited
            // between two of them fails none.
            var exited = processes.Exited();
            foreach (var process in exited)
                problems.Enqueue($"service process {processes.Id(process)} exited, and the load did not kill it");
            if (plan.KillProcesses)
                for (var i = 0; i < processes.Count; i++)
                    processes.Kill(i);
            // A service at an address may answer from what it holds in memory: its writes are read from its storage.
            var (lost, doubles) = await Verify(
                storage,
                players,
                problems,
                readBack: !plan.KillProcesses && plan.At is null
            );
            var sent = players.SelectMany(player => player.Sent).ToArray();
            var outage = LoadOutage.Of(
                [.. players.SelectMany(player => player.Failures)],
                sent.Select(request => (request.At, request.At + request.Ms / 1000, request.Failed)),
                plan.KillOneAt is null ? plan.Kills : 1,
                killed
            );
            var latencies = sent.Select(request => request.Ms).Order().ToArray();
            var p99 = Percentile(latencies, 0.99);
            var byKind = sent.GroupBy(request => request.Kind)
                .ToDictionary(
                    group => group.Key,
                    group => new KindReport(
                        group.Count(),
                        Percentile([.. group.Select(request => request.Ms).Order()], 0.99)
                    )
                );
            var nonceRefusals = players.Sum(player => (long)player.Client.NonceRefusals);
            if (nonceRefusals > 0)
                problems.Enqueue($"{nonceRefusals} nonces of sound requests refused, each request tried again");
            foreach (var problem in players.SelectMany(player => player.Problems).Take(5))
                problems.Enqueue(problem);
            return new(
                storage is PostgresDatabase ? "PostgreSQL" : "SQLite",
                plan.Clients,
                seconds,
                latencies.Length,
                outage.Failures,
                lost,
                Interlocked.Read(ref faults) + processes.Faults,
                Percentile(latencies, 0.50),
                p99,
                byKind,
                Spans(plan.Steps is null ? plan.Duration : TimeSpan.FromSeconds(seconds), sent, p99, ownRuntime),
                [.. problems.Take(8)],
                latencies.Length == 0 ? 0 : processorTime / latencies.Length,
                steps,
                CollectorFigures.Of(runtime, latencies.Length, seconds),
                latencies.Length == 0 ? null : databaseSpent / latencies.Length,
                holds,
                doubles,
                outage
            )
            {
                Held = held,
                ServiceRssMb = resident,
                FaultsSeen = plan.At is null,
                Exited = exited.Count,
            };
        }
        finally
        {
            balancer?.Dispose();
            processes.Dispose();
            foreach (var service in services)
                await service.DisposeAsync();
            if (plan.At is not null)
                storage?.Dispose();
            folder?.Delete(recursive: true);
            if (schema is not null)
                Drop(plan.Postgres!, schema);
        }
    }

    /// <summary>Refuses a plan whose kill could not be told from a fault, or that has nothing to kill.</summary>
    private static void Check(LoadPlan plan)
    {
        if (plan.At is not null && (plan.Services > 0 || plan.Processes > 0))
            throw new InvalidOperationException(
                "A load aimed at a service's address starts none of its own: leave out --services and --processes."
            );
        if (plan.Kills < 0 || (plan.Kills > 0 && plan.At is null))
            throw new InvalidOperationException(
                "--killed counts the kills that a script makes of the processes behind --url; the load's own processes are killed with --kill-one-at."
            );
        if (plan.KillOneAt is not { } at)
            return;
        if (plan.At is not null || plan.Processes == 0)
            throw new InvalidOperationException(
                "--kill-one-at kills one of the load's own processes: give --processes, and no --url, whose processes a script kills (--killed)."
            );
        if (!plan.Spread || plan.Services + plan.Processes < 2)
            throw new InvalidOperationException(
                "--kill-one-at needs another service to take the killed one's requests, each request sent to the next in turn: give --spread, and --processes 2 or more with --services 0."
            );
        if (plan.Steps is not null || at <= TimeSpan.Zero || at >= plan.Duration)
            throw new InvalidOperationException(
                $"--kill-one-at is a moment within the load's {plan.Duration.TotalSeconds:0} s, of a load without --steps, so that it is seen to pass again after it."
            );
    }

    /// <summary>
    /// The installations of each step in turn: the plan's steps, then, when it is raised beyond them, half as many again
    /// as the step before while the last step's p99 stayed within the plan's. A load raised beyond its most without
    /// the p99 passing has measured the installations rather than the service, and fails.
    /// </summary>
    public static IEnumerable<int> StepsOf(LoadPlan plan, List<LoadStep>? steps)
    {
        if (plan.Steps is null)
        {
            yield return plan.Clients;
            yield break;
        }
        foreach (var count in plan.Steps)
            yield return count;
        if (!plan.RaiseBeyond || plan.Steps is not [.., var last])
            yield break;
        var most = last * LoadPlan.MostRaisedBeyond;
        var next = last;
        while (steps is [.., var step] && step.P99Ms <= plan.MostP99Ms)
        {
            if (next >= most)
                throw new InvalidOperationException(
                    $"{next} installations without pauses kept the p99 within {plan.MostP99Ms} ms: the load cannot find the service's most."
                );
            next = Math.Min(most, next + Math.Max(1, next / 2));
            yield return next;
        }
    }

    /// <summary>
    /// The installations of each held load in turn, when the plan holds one: those of the steps that kept the p99
    /// within the plan's, the most first, at most four of them.
    /// </summary>
    public static IEnumerable<int> HeldCounts(LoadPlan plan, IReadOnlyList<LoadStep>? steps) =>
        plan.Hold is null || steps is null
            ? []
            : steps
                .Where(step => step.P99Ms <= plan.MostP99Ms)
                .Select(step => step.Clients)
                .Distinct()
                .OrderDescending()
                .Take(4);

    /// <summary>What this process's runtime is doing, every 50 ms until cancelled.</summary>
    private static async Task<List<RuntimeSample>> Sample(Stopwatch watch, CancellationToken stop)
    {
        List<RuntimeSample> samples = [];
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(50));
        do samples.Add(
            new(
                watch.Elapsed.TotalSeconds,
                GC.GetTotalAllocatedBytes(),
                GC.GetTotalPauseDuration().TotalMilliseconds,
                [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)],
                ThreadPool.ThreadCount,
                ThreadPool.PendingWorkItemCount
            )
        );
        while (await timer.WaitForNextTickAsync(CancellationToken.None) && !stop.IsCancellationRequested);
        return samples;
    }

    /// <summary>The load in about twenty stretches of whole seconds.</summary>
    private static List<LoadSpan> Spans(TimeSpan duration, Request[] sent, double p99, List<RuntimeSample> runtime)
    {
        var length = Math.Max(1, (int)Math.Ceiling(duration.TotalSeconds / 20));
        List<LoadSpan> spans = [];
        for (double from = 0; from < duration.TotalSeconds; from += length)
        {
            var to = from + length;
            var requests = sent.Where(request => request.At >= from && request.At < to).ToArray();
            var during = runtime.Where(sample => sample.At >= from && sample.At < to).ToArray();
            var before = runtime.LastOrDefault(sample => sample.At < from) ?? runtime[0];
            var last = during.LastOrDefault() ?? before;
            spans.Add(
                new(
                    from,
                    to,
                    requests.Length,
                    requests.Count(request => request.Ms > p99),
                    requests.Length == 0 ? 0 : requests.Max(request => request.Ms),
                    (last.Allocated - before.Allocated) / 1e6,
                    last.PausedMs - before.PausedMs,
                    [.. last.Collections.Zip(before.Collections, (now, then) => now - then)],
                    during.Length == 0 ? 0 : during.Max(sample => sample.Threads),
                    during.Length == 0 ? 0 : during.Max(sample => sample.Queued)
                )
            );
        }
        return spans;
    }

    private sealed record RuntimeSample(
        double At,
        long Allocated,
        double PausedMs,
        int[] Collections,
        int Threads,
        long Queued
    );

    /// <param name="At">When it was sent, in seconds from the start of the load.</param>
    /// <param name="Failed">Whether it failed, or its nonce was refused before it passed when tried again.</param>
    private readonly record struct Request(string Kind, float At, float Ms, bool Failed);

    private static double Percentile(float[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))];

    /// <summary>
    /// A people list for the logins, a tournament that runs all week, and a support desk that takes as many messages as
    /// come: an installation that sends again at once writes to it more often in a minute than a player in an hour.
    /// </summary>
    private static void Serve(ServedFiles served, TimeProvider clock, int clients)
    {
        ServePeopleAndDesk(served, clients);
        ServeWeekTournament(served, clock, Tournament);
    }

    private static void ServePeopleAndDesk(ServedFiles served, int clients)
    {
        var desk = served.Read("support-agent.json")!;
        desk["submitsPerHour"] = int.MaxValue;
        served.Put("support-agent.json", Encoding.UTF8.GetBytes(desk.ToJsonString()));
        var people = new JsonArray([
            .. Enumerable.Range(0, clients).Select(i => (JsonNode)new JsonObject { ["id"] = $"{Person}{i}" }),
        ]);
        served.Put("people.json", Encoding.UTF8.GetBytes(new JsonObject { ["people"] = people }.ToJsonString()));
    }

    /// <summary>
    /// Makes a service that runs already, or that will, serve what a load aimed at its address needs, as the load's
    /// own services are made to: its people and support desk in the data folder given, which each process needs (a copy
    /// in each process's folder), and its tournament there too, or in the PostgreSQL given, which every process on it
    /// serves. A service on the folder serves them a moment later.
    /// </summary>
    public static void Prepare(string dataFolder, string? postgres, int clients, TextWriter said)
    {
        var folder = new ServedFiles(dataFolder, []);
        ServePeopleAndDesk(folder, clients);
        using var storage = postgres is null ? null : new PostgresDatabase(postgres);
        var schedule = storage is null ? folder : ServedFiles.InStorage(storage);
        var clock = new ServiceClock(Orvelind.Engine.Clock.Provider, schedule);
        clock.Refresh();
        ServeWeekTournament(schedule, clock, Tournament);
        said.WriteLine(
            storage is null
                ? $"{dataFolder} serves the load's {clients} people, its support desk and its tournament."
                : $"{dataFolder} serves the load's {clients} people and its support desk, and {storage.Describe} its tournament: give each process a copy of the folder."
        );
    }

    private const string Person = "load";

    /// <summary>
    /// Refuses a service that does not serve the load's people, and says how to make it. Asked a few times, so that a
    /// balancer that sends each request to the next process asks each of them, one of whose folders may have been left
    /// out.
    /// </summary>
    private static async Task Prepared(LoadAddress at, int clients)
    {
        using var asking = new WireClient(at.EndPoint, at.Fingerprint);
        for (var ask = 0; ask < AskedForPeople; ask++)
        {
            var people = (await asking.Post("/social/people", "{}"))["people"]?.AsArray() ?? [];
            var known = people.Select(person => (string?)person?["id"]).ToHashSet();
            if (Enumerable.Range(0, clients).All(i => known.Contains($"{Person}{i}")))
                continue;
            throw new InvalidOperationException(
                $"{at.Url} does not serve the people of {clients} installations of the load{(ask > 0 ? " from every process" : "")}: give each of its processes' data folders the load's files first, ./dev service --data DIR load --prepare --clients {clients}{(at.Postgres is null ? "" : " --postgres CONNECTION")}."
            );
        }
    }

    /// <summary>
    /// How many times the load asks a service at an address for its people: each of the processes behind a balancer of
    /// up to as many.
    /// </summary>
    private const int AskedForPeople = 8;

    /// <summary>Refuses a storage that a load has played on: its installations' accounts would be those of the last.</summary>
    private static void Unplayed(Database storage)
    {
        var played = storage.All(row => row.GetString(0), "SELECT id FROM users WHERE external_id = ?1", $"{Person}0");
        if (played.Count > 0)
            throw new InvalidOperationException(
                $"A load has played on {storage.Describe} already, and its installations' accounts are there: aim the load at a service on a storage of its own, new for each load."
            );
    }

    /// <summary>Serves only one weekly tournament of that id, begun a day ago and open five days more.</summary>
    public static void ServeWeekTournament(GameService service, string id) =>
        ServeWeekTournament(service.Served, service.Clock, id);

    private static void ServeWeekTournament(ServedFiles served, TimeProvider clock, string id)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var schedule = new JsonObject
        {
            ["features"] = new JsonArray(
                new JsonObject
                {
                    ["id"] = id,
                    ["type"] = "attempts-tournament",
                    ["startAt"] = now - 86400,
                    ["endAt"] = now + 5 * 86400,
                    ["metaVersion"] = 3,
                    ["meta"] = new JsonObject(),
                }
            ),
        };
        served.Put("features.json", Encoding.UTF8.GetBytes(schedule.ToJsonString()));
    }

    /// <summary>
    /// Every confirmed write, looked for in the storage, and every line, message and request for boosters of the
    /// installations that it holds twice: how many are missing, and how many are doubled.
    /// </summary>
    /// <param name="readBack">Whether each installation reads its settings back, or they are read from the storage.</param>
    private static async Task<(long Lost, long Doubles)> Verify(
        Database storage,
        IReadOnlyList<Player> players,
        ConcurrentQueue<string> problems,
        bool readBack
    )
    {
        var lost = 0L;
        var doubles = 0L;
        void Missing(string what)
        {
            Interlocked.Increment(ref lost);
            if (problems.Count < 5)
                problems.Enqueue("lost: " + what);
        }
        void Twice(string what, long count)
        {
            doubles++;
            if (problems.Count < 5)
                problems.Enqueue($"kept {count} times: {what}");
        }

        // What each installation sent is its own, numbered as it was sent, answered or not.
        var chat = storage
            .All(
                row => (row.GetString(0), row.GetInt64(1)),
                "SELECT text, count(*) FROM team_chat WHERE text LIKE 'line %' GROUP BY text"
            )
            .ToDictionary(row => row.Item1, row => row.Item2);
        var helps = storage
            .All(row => (row.GetString(0), row.GetString(1)), "SELECT request_id, sender_id FROM team_tier_helps")
            .ToHashSet();
        // An installation asks for boosters again only once its request is closed, which the rules refuse while it is
        // open in its team: two open requests of one player in one team are one request kept twice.
        var asked = storage
            .All(
                row => (row.GetString(0), (row.GetString(1), row.GetString(3)), row.GetInt64(2) != 0),
                "SELECT id, profile_id, claimed, team_id FROM team_tier_requests"
            )
            .ToList();
        var askedIds = asked.Select(request => request.Item1).ToHashSet();
        var ads = storage.All(row => row.GetString(0), "SELECT request_id FROM ad_requests").ToHashSet();
        var scores = storage
            .All(
                row => (row.GetString(0), row.GetInt64(1)),
                "SELECT profile_id, score FROM tournament_entries WHERE feature_id = ?1",
                Tournament
            )
            .ToDictionary(row => row.Item1, row => row.Item2);
        var support = storage
            .All(
                row => (row.GetString(0), row.GetInt64(1)),
                "SELECT body, count(*) FROM support_messages WHERE sender = 'user' AND body LIKE 'Hello, this is installation %' GROUP BY body"
            )
            .ToDictionary(row => row.Item1, row => row.Item2);
        foreach (var (text, count) in chat.Where(line => line.Value > 1))
            Twice($"chat line {text}", count);
        foreach (var (body, count) in support.Where(message => message.Value > 1))
            Twice($"support message \"{body}\"", count);
        // Help given, an ad request, a tournament entry and settings are each one row by their keys, which the storage
        // cannot hold twice: a patch applied twice is refused by its version, and a score submitted twice keeps the best.
        var loadProfiles = players.Select(player => player.ProfileId).ToHashSet();
        foreach (
            var open in asked
                .Where(request => !request.Item3 && loadProfiles.Contains(request.Item2.Item1))
                .GroupBy(request => request.Item2)
                .Where(open => open.Count() > 1)
        )
            Twice($"open request for boosters of {open.Key.Item1}", open.Count());
        foreach (var player in players)
        {
            foreach (var line in player.ChatLines.Where(line => !chat.ContainsKey(line)))
                Missing($"chat line {line}");
            foreach (var help in player.HelpsGiven.Where(help => !helps.Contains((help, player.ProfileId))))
                Missing($"help of {player.ProfileId} to {help}");
            foreach (var request in player.HelpsAsked.Where(request => !askedIds.Contains(request)))
                Missing($"request for boosters {request} of {player.ProfileId}");
            foreach (var ad in player.Ads.Where(ad => !ads.Contains(ad)))
                Missing($"ad request {ad}");
            var score = scores.GetValueOrDefault(player.ProfileId);
            if (score != player.BestScore && !player.UnansweredScores.Contains(score))
                Missing($"tournament score {player.BestScore} of {player.ProfileId}, stored {score}");
            foreach (var body in player.SupportBodies.Where(body => !support.ContainsKey(body)))
                Missing($"support message \"{body}\"");
        }
        bool Kept(Player player, JsonNode? settings) =>
            settings is not null
            && (
                (
                    (long?)settings["version"] == player.SettingsVersion
                    && (long?)settings["privateSettings"]?["load"]?["n"] == player.SettingsValue
                )
                || (
                    player.UnansweredPatch is var (version, value)
                    && (long?)settings["version"] == version
                    && (long?)settings["privateSettings"]?["load"]?["n"] == value
                )
            );
        if (!readBack)
        {
            var stored = storage
                .All(
                    row => (row.GetString(0), JsonNode.Parse(row.GetString(1))),
                    "SELECT user_id, document FROM settings"
                )
                .ToDictionary(row => row.Item1, row => row.Item2);
            foreach (var player in players)
                if (!Kept(player, stored.GetValueOrDefault(player.Client.UserId ?? "")))
                    Missing($"settings of {player.Client.UserId} at version {player.SettingsVersion}");
            return (lost, doubles);
        }
        // The settings as their owner reads them back.
        await Parallel.ForEachAsync(
            players,
            new ParallelOptions { MaxDegreeOfParallelism = 32 },
            async (player, _) =>
            {
                var settings = (await player.Client.Call("/game/v1/user-settings/get", asUser: true))["userSettings"];
                if (!Kept(player, settings))
                    lock (problems)
                        Missing($"settings of {player.Client.UserId} at version {player.SettingsVersion}");
            }
        );
        return (lost, doubles);
    }

    internal static string Schema(string connection, string schema)
    {
        using (var open = new NpgsqlConnection(connection))
        {
            open.Open();
            using var command = new NpgsqlCommand($"CREATE SCHEMA {schema}", open);
            command.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(connection) { SearchPath = schema, MaxPoolSize = 64 }.ToString();
    }

    internal static void Drop(string connection, string schema)
    {
        using var open = new NpgsqlConnection(connection);
        open.Open();
        using var command = new NpgsqlCommand($"DROP SCHEMA IF EXISTS {schema} CASCADE", open);
        command.ExecuteNonQuery();
    }

    /// <summary>One installation, and what the service confirmed to it.</summary>
    private sealed class Player(WireClient client, int number, Random chance)
    {
        private static readonly string AdKey = Secrets.FromEnvironment().AdServer;

        private readonly HashSet<string> helped = [];
        private int sent;
        private int supportSent;

        // A patch that got no answer may have been kept: the next reads the settings back before it patches.
        private bool settingsUnsure;

        public WireClient Client { get; } = client;
        public int Number { get; } = number;
        public string ProfileId { get; private set; } = "";
        public string? TeamId { get; private set; }
        public long SettingsVersion { get; private set; }
        public long? SettingsValue { get; private set; }
        public long BestScore { get; private set; }

        /// <summary>Scores above the best that got no answer, any of which the storage may hold.</summary>
        public HashSet<long> UnansweredScores { get; } = [];

        /// <summary>The patch that got no answer, if the settings have not been read back since.</summary>
        public (long Version, long Value)? UnansweredPatch { get; private set; }

        public List<string> SupportBodies { get; } = [];
        public List<string> ChatLines { get; } = [];
        public List<string> HelpsGiven { get; } = [];

        /// <summary>The requests for boosters that the service answered as made, each by its id.</summary>
        public List<string> HelpsAsked { get; } = [];
        public List<string> Ads { get; } = [];
        public List<Request> Sent { get; } = [];
        public List<string> Problems { get; } = [];
        public List<LoadFailure> Failures { get; } = [];

        /// <summary>Registers, logs in, makes settings, a profile, a tournament entry and, for a team's first, the team.</summary>
        /// <param name="spread">Sends each of its requests where the balancer says; none keeps them all on the service given.</param>
        public static async Task<Player> Join(
            (System.Net.IPEndPoint EndPoint, string Fingerprint) service,
            RoundRobin? spread,
            int number,
            int teamSize
        )
        {
            var client = new WireClient(service.EndPoint, service.Fingerprint, spread);
            await client.LogIn($"{Person}{number}");
            var player = new Player(client, number, new Random(number));
            var settings = await Must(
                client.Call("/game/v1/user-settings/create", """{"userSettings":{}}""", asUser: true)
            );
            player.SettingsVersion = (long?)settings["userSettings"]?["version"] ?? 0;
            var profile = await Must(
                client.Call(
                    "/profile/v1/create",
                    $$$"""{"userName":"Load {{{number}}}","avatar":{"type":"game","value":"fox"},"publicData":{"userProgression":{"progress":30} } }"""
                )
            );
            player.ProfileId = (string)profile["profile"]!["_id"]!;
            await Must(
                client.Call(
                    "/game/v3/generic-tournament/join",
                    $$$"""{"featureId":"{{{Tournament}}}","joinparams":{"tier":{{{number % 3}}},"level":20},"score":{}}"""
                )
            );
            if (number % teamSize == 0)
            {
                var team = await Must(
                    client.Call(
                        "/team/v1/create",
                        $$$"""{"team":{"name":"Load Team {{{number / teamSize}}}","description":"","type":"open","banner":"bee","requiredLevel":0}}"""
                    )
                );
                player.TeamId = (string)team["team"]!["_id"]!;
            }
            return player;
        }

        public async Task JoinTeam(string team)
        {
            await Must(Client.Call("/team/v1/join", $$"""{"teamId":"{{team}}"}"""));
            TeamId = team;
        }

        public async Task Play(Stopwatch watch, TimeSpan until, TimeSpan pause, (string Kind, int Weight)[] mix)
        {
            var total = mix.Sum(entry => entry.Weight);
            // Spread over the first pause, so that the installations do not all start at once.
            var next = watch.Elapsed + pause * chance.NextDouble();
            while (watch.Elapsed < until)
            {
                // Read once: between two readings the wait may have run out.
                if (next - watch.Elapsed is var wait && wait > TimeSpan.Zero)
                    await Task.Delay(wait);
                var pick = chance.Next(total);
                var kind = mix.First(entry => (pick -= entry.Weight) < 0).Kind;
                var at = (float)watch.Elapsed.TotalSeconds;
                var started = Stopwatch.GetTimestamp();
                var refusals = Client.NonceRefusals;
                string? wrong;
                string? cause = null;
                try
                {
                    wrong = await Do(kind);
                    cause = wrong is null ? null : $"refused by the service: {wrong.Split(' ')[0]}";
                }
                catch (Exception failed) when (failed is HttpRequestException or TaskCanceledException or IOException)
                {
                    wrong = failed.Message;
                    cause = LoadFailure.CauseOf(failed);
                    Unanswered(kind);
                }
                var ms = (float)Stopwatch.GetElapsedTime(started).TotalMilliseconds;
                var seen = at + ms / 1000;
                if (Client.NonceRefusals != refusals)
                    Failures.Add(new(Number, kind, LoadFailure.NonceRefused, at, seen));
                if (cause is not null)
                    Failures.Add(new(Number, kind, cause, at, seen));
                Sent.Add(new(kind, at, ms, cause is not null || Client.NonceRefusals != refusals));
                if (wrong is not null && Problems.Count < 3)
                    Problems.Add($"{kind}: {wrong}");
                // A wait between none and twice the mean, counted from the start of the request just sent.
                next += pause * (2 * chance.NextDouble());
                if (next < watch.Elapsed - pause * 4)
                    next = watch.Elapsed;
            }
        }

        /// <summary>
        /// One request; null when it went as it should, else what was wrong. Each reply is read as a document on pooled
        /// memory, so that this process's own garbage, whose collections stop the installations' clocks as well, stays
        /// small beside the service's work.
        /// </summary>
        private async Task<string?> Do(string kind)
        {
            switch (kind)
            {
                case "settings patch":
                {
                    if (settingsUnsure)
                    {
                        using var stored = await Client.Read("/game/v1/user-settings/get", asUser: true);
                        if (!stored.RootElement.TryGetProperty("userSettings", out var now))
                            return Refused(stored);
                        SettingsVersion = now.GetProperty("version").GetInt64();
                        SettingsValue =
                            now.TryGetProperty("privateSettings", out var own)
                            && own.TryGetProperty("load", out var load)
                            && load.TryGetProperty("n", out var n)
                                ? n.GetInt64()
                                : null;
                        (settingsUnsure, UnansweredPatch) = (false, null);
                    }
                    var value = chance.Next(1_000_000);
                    patching = value;
                    using var reply = await Client.Read(
                        "/game/v2/user-settings/patch",
                        $$$"""{"version":{{{SettingsVersion}}},"set":{"privateSettings.load.n":{{{value}}}}}""",
                        asUser: true
                    );
                    if (
                        !reply.RootElement.TryGetProperty("userSettings", out var settings)
                        || !settings.TryGetProperty("version", out var version)
                    )
                        return Refused(reply);
                    (SettingsVersion, SettingsValue) = (version.GetInt64(), value);
                    return null;
                }
                case "settings get":
                    return Failed(await Client.Read("/game/v1/user-settings/get", asUser: true));
                case "chat send":
                {
                    var text = $"line {Number}.{++sent}";
                    using var reply = await Client.Read("/team/v1/chat/send", $$"""{"text":"{{text}}"}""");
                    if (Code(reply) != 0)
                        return Refused(reply);
                    ChatLines.Add(text);
                    return null;
                }
                case "chat get":
                    return Failed(await Client.Read("/team/v1/chat/get"));
                case "help":
                    return await Help();
                case "tournament submit":
                {
                    var pieces = chance.Next(1, 5_000);
                    submitting = pieces;
                    using var reply = await Client.Read(
                        "/game/v3/generic-tournament/submit",
                        $$$"""{"featureId":"{{{Tournament}}}","score":{"pieces":{{{pieces}}}}}"""
                    );
                    if (Code(reply) != 0)
                        return Refused(reply);
                    BestScore = Math.Max(BestScore, pieces);
                    return null;
                }
                case "tournament status":
                    return Failed(
                        await Client.Read("/game/v3/generic-tournament/status", $$"""{"featureId":"{{Tournament}}"}""")
                    );
                case "support message":
                {
                    var body = new JsonObject
                    {
                        ["message"] = new JsonObject
                        {
                            ["body"] = Body(++supportSent),
                            ["senderName"] = $"Load {Number}",
                            ["senderEmail"] = "",
                            ["fileAttachments"] = new JsonArray(),
                            ["meta"] = new JsonObject { ["DeviceLanguage"] = "English" },
                        },
                    };
                    using var reply = await Client.Read(SupportPrefix + "submit", body.ToJsonString());
                    if (Code(reply) != 0)
                        return Refused(reply);
                    SupportBodies.Add(Body(supportSent));
                    return null;
                }
                case "support read":
                    return Failed(await Client.Read(SupportPrefix + "check-unread"));
                default:
                    return await Ad();
            }
        }

        private long patching;
        private long submitting;

        /// <summary>Each message's own, so that one kept twice is seen, and one kept with no answer is not taken for the next.</summary>
        private string Body(int message) => $"Hello, this is installation {Number}, message {message}";

        /// <summary>A write that got no answer may have been kept, or not: what the storage may hold of it.</summary>
        private void Unanswered(string kind)
        {
            if (kind == "settings patch")
            {
                settingsUnsure = true;
                UnansweredPatch = (SettingsVersion + 1, patching);
            }
            else if (kind == "tournament submit" && submitting > BestScore)
                UnansweredScores.Add(submitting);
        }

        /// <summary>Helps a teammate's open request for boosters, or asks for one; a refusal by the rules is fine.</summary>
        private async Task<string?> Help()
        {
            string? open = null;
            using (var chat = await Client.Read("/team/v1/chat/get"))
            {
                if (Code(chat) < 0)
                    return Refused(chat);
                if (chat.RootElement.TryGetProperty("tierHelpRequests", out var requests))
                    foreach (var request in requests.EnumerateArray())
                        if (
                            request.GetProperty("_id").GetString() is { } id
                            && !helped.Contains(id)
                            && request.GetProperty("profile").GetProperty("_id").GetString() != ProfileId
                        )
                        {
                            open = id;
                            break;
                        }
            }
            if (open is null)
            {
                using var asked = await Client.Read(
                    "/team/v2/helps/request",
                    """{"type":"BoosterBomb_Unlimited","tiers":[{"helps":2,"reward":15},{"helps":5,"reward":30}]}"""
                );
                if (
                    Code(asked) == 0
                    && asked.RootElement.TryGetProperty("inventoryItemRequest", out var made)
                    && made.TryGetProperty("_id", out var madeId)
                    && madeId.GetString() is { } id
                )
                    HelpsAsked.Add(id);
                return Code(asked) is 0 or -18 or -7 ? null : Refused(asked);
            }
            helped.Add(open);
            using var reply = await Client.Read("/team/v2/helps/send", $$"""{"inventoryItemRequestId":"{{open}}"}""");
            if (Code(reply) == 0)
                HelpsGiven.Add(open);
            // Another may have filled or claimed it meanwhile: the rules refuse, which is not a fault.
            return Code(reply) == -1 ? Refused(reply) : null;
        }

        private static int Code(JsonDocument reply) =>
            reply.RootElement.TryGetProperty("returnCode", out var code) && code.TryGetInt32(out var value)
                ? value
                : -1;

        /// <summary>What was wrong with a reply that refused; the document is disposed of.</summary>
        private static string? Failed(JsonDocument reply)
        {
            using (reply)
                return Code(reply) < 0 ? Refused(reply) : null;
        }

        private static string Refused(JsonDocument reply) =>
            $"{Code(reply)} {(reply.RootElement.TryGetProperty("errorInfo", out var why) ? why.ToString() : "")}";

        private async Task<string?> Ad()
        {
            var body = Encoding.UTF8.GetBytes(
                $$"""{"deviceId":"{{Client.DeviceUid}}","packageName":"com.corvanegames.orvelind","installedApps":[],"userProgress":{{20 + chance.Next(40)}}}"""
            );
            var path = chance.Next(2) == 0 ? "/api/ad/rewarded/request-v3" : "/api/ad/interstitial/request-v3";
            using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            request.Headers.Add("x-corvane-secret-id", "corvane");
            request.Headers.Add("x-client", "true");
            request.Headers.Add(
                "x-corvane-signature",
                Convert.ToHexStringLower(
                    HMACSHA256.HashData(
                        Encoding.UTF8.GetBytes(AdKey),
                        (byte[])[.. Encoding.UTF8.GetBytes(path), .. body]
                    )
                )
            );
            using var response = await Client.Http.SendAsync(request);
            var reply = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
            if ((int?)reply["returnCode"] is not >= 0)
                return reply.ToJsonString();
            if ((string?)reply["requestId"] is { } id)
                Ads.Add(id);
            return null;
        }

        private static int Code(JsonNode reply) => (int?)reply["returnCode"] ?? -1;

        private static string Refused(JsonNode reply) => $"{Code(reply)} {(string?)reply["errorInfo"]}";

        private static async Task<JsonNode> Must(Task<JsonNode> call)
        {
            var reply = await call;
            return Code(reply) == 0
                ? reply
                : throw new InvalidOperationException($"A set-up request was refused: {Refused(reply)}");
        }
    }
}
