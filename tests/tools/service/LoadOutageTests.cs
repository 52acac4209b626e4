using Orvelind.Service;
using Orvelind.Testing;
using Orvelind.Tools.Service;

namespace Orvelind.Tools.Tests;

/// <summary>
/// The load with a service process killed in the middle: its failures are counted by cause and held to what the kill
/// explains, and the writes are looked for once and twice in the storage.
/// </summary>
public sealed class LoadOutageTests
{
    /// <summary>
    /// Three processes on one PostgreSQL, each request sent to the next in turn; the last is killed (SIGKILL) with its
    /// requests in flight and started again. Those requests fail and are counted, every request passes again, and the
    /// storage holds every answered write, none twice.
    /// </summary>
    [OnPostgresFact]
    [Trait("Storage", "PostgreSQL")]
    public async Task AProcessKilledInTheMiddleAndStartedAgainLosesAndDoublesNothing()
    {
        var report = await MixedLoad.Run(
            new(
                30,
                TimeSpan.FromSeconds(8),
                TimeSpan.FromMilliseconds(5),
                SharedServiceVerbsTests.Server,
                Services: 0,
                Processes: 3,
                Spread: true,
                KillOneAt: TimeSpan.FromSeconds(3)
            )
        );
        Assert.True(report.Requests > 300, report.ToString());
        Assert.Equal((0, 0, 0), (report.Lost, report.Doubles, report.Faults));
        var outage = report.Outage!;
        Assert.True(outage.Failures > 0 && outage.Beyond == 0, report.ToString());
        Assert.InRange(outage.FirstFailure!.Value, 3, 8);
        Assert.NotNull(outage.RecoverySeconds);
        Assert.True(report.Passed, report.ToString());
    }

    /// <summary>
    /// One of three processes killed from outside, as an operator's kill -9 would, and not started again: the load goes
    /// on through the others, counts the requests that failed, and finds every answered write once.
    /// </summary>
    [OnPostgresFact]
    [Trait("Storage", "PostgreSQL")]
    public async Task AProcessKilledFromOutsideIsCountedAndTheOthersServeOn()
    {
        using var killer = new KillerOfOneProcess(TimeSpan.FromSeconds(2));
        var report = await MixedLoad.Run(
            new(
                30,
                TimeSpan.FromSeconds(5),
                TimeSpan.FromMilliseconds(5),
                SharedServiceVerbsTests.Server,
                Services: 0,
                Processes: 3,
                Spread: true
            ),
            killer
        );
        Assert.True(killer.Killed, report.ToString());
        Assert.True(report.Errors > 0 && report.Lost == 0 && report.Faults == 0, report.ToString());
        Assert.Equal(0, report.Doubles);
        Assert.NotNull(report.Outage!.RecoverySeconds);
        Assert.False(
            report.Passed,
            "Nothing was said to be killed, so that every failure is beyond what kills explain."
        );
    }

    /// <summary>
    /// A process of the load's own that exits without its kill fails the load though no request failed: here the
    /// second of two processes, which no installation keeps to, killed from outside, then killed again as the load ends.
    /// </summary>
    [OnPostgresFact]
    [Trait("Storage", "PostgreSQL")]
    public async Task AProcessThatExitsUnkilledFailsTheLoadThoughNoRequestFailed()
    {
        using var killer = new KillerOfOneProcess(TimeSpan.FromSeconds(1));
        var report = await MixedLoad.Run(
            new(
                2,
                TimeSpan.FromSeconds(3),
                TimeSpan.FromMilliseconds(5),
                SharedServiceVerbsTests.Server,
                Services: 1,
                Processes: 2,
                KillProcesses: true
            ),
            killer
        );
        Assert.True(killer.Killed, report.ToString());
        Assert.Equal((0, 0, 0, 1), (report.Errors, report.Lost, report.Doubles, report.Exited));
        Assert.False(report.Passed, report.ToString());
        Assert.Contains(report.FirstProblems, problem => problem.Contains("exited, and the load did not kill it"));
    }

    /// <summary>
    /// What the kills explain: of each installation, one failure in flight at each kill's moment and one nonce refused
    /// after it, and the requests passing again after them. Each failure is installation:cause:sent-seen; a kill's
    /// moment is given where the load made it, and otherwise is each earliest failure that no kill before explains. The
    /// requests that passed are sent at the times given.
    /// </summary>
    [Theory]
    [InlineData("", 0, null, "1.0", 0, true)]
    [InlineData("1:lost:1.9-2.0", 0, null, "3.0", 1, false)]
    [InlineData("1:lost:1.4-2.0 1:nonce:2.0-2.1 2:502:1.3-2.0", 1, 1.5, "3.0", 0, true)]
    [InlineData("1:lost:1.4-2.0 1:lost:2.4-2.5", 1, 1.5, "3.0", 1, false)]
    [InlineData("1:lost:1.9-2.0 1:lost:2.4-2.5", 2, null, "3.0", 0, true)]
    [InlineData("1:refused:1.4-2.0", 1, 1.5, "3.0", 1, false)]
    [InlineData("1:lost:0.9-1.0", 1, 1.5, "3.0", 1, false)]
    [InlineData("1:lost:1.9-2.0 2:none:1.8-2.2", 1, null, "1.0", 0, false)]
    [InlineData("1:timeout:1.9-2.0", 1, null, "3.0", 1, false)]
    // An error storm after a kill, one failure an installation: only the requests in flight at its moment.
    [InlineData("1:502:1.9-2.0 2:502:1.95-2.01 3:502:2.5-2.6 4:502:4.0-4.1", 1, null, "5.0", 2, false)]
    [InlineData("1:lost:1.4-2.0 2:502:3.0-3.1", 1, 1.5, "5.0", 1, false)]
    [InlineData("1:lost:1.9-2.0 2:lost:1.8-2.0 1:lost:5.9-6.0 2:502:5.95-6.1", 2, null, "7.0", 0, true)]
    // A nonce refused only after the installation's own request failed at the kill, once.
    [InlineData("1:lost:1.4-2.0 2:nonce:2.0-2.1", 1, 1.5, "3.0", 1, false)]
    [InlineData("1:lost:1.4-2.0 1:nonce:2.0-2.1 1:nonce:2.2-2.3", 1, 1.5, "3.0", 1, false)]
    public void OnlyTheRequestsInFlightAtEachKillAndTheNonceAfterThemMayFail(
        string failed,
        int kills,
        double? killedAt,
        string passed,
        long beyond,
        bool explained
    )
    {
        static float Seconds(string text) => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        var failures = failed
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split(':'))
            .Select(parts =>
            {
                var cause = parts[1] switch
                {
                    "lost" => LoadFailure.ConnectionLost,
                    "none" => LoadFailure.NoConnection,
                    "nonce" => LoadFailure.NonceRefused,
                    "timeout" => LoadFailure.TimedOut,
                    "502" => LoadFailure.CauseOf(
                        new HttpRequestException("", null, System.Net.HttpStatusCode.BadGateway)
                    ),
                    _ => "refused by the service: -5",
                };
                var times = parts[2].Split('-');
                return new LoadFailure(int.Parse(parts[0]), "chat send", cause, Seconds(times[0]), Seconds(times[1]));
            })
            .ToList();
        var answered = passed
            .Split(' ')
            .Select(Seconds)
            .Select(at => (at, at + 0.01f, false))
            .Concat(failures.Select(failure => (failure.At, failure.Seen, true)));
        var outage = LoadOutage.Of(failures, answered, kills, killedAt is { } at ? (at, at) : null);
        Assert.Equal((beyond, explained), (outage.Beyond, outage.Explained));
        Assert.Equal(failures.Count, outage.Failures);
    }

    /// <summary>
    /// The load aimed at a service's address, its data folder prepared for it, starts none of its own and finds every
    /// write in that service's storage; a second load on the same storage is refused, as its accounts are the first's.
    /// </summary>
    [Fact]
    public async Task ALoadAimedAtAServicesAddressChecksItsWritesInThatServicesStorage()
    {
        using var folder = new ScratchFolder();
        var data = folder["service"];
        MixedLoad.Prepare(data, null, 10, TextWriter.Null);
        await using var service = await GameService.Start(new(data));
        var plan = new LoadPlan(
            10,
            TimeSpan.FromSeconds(2),
            TimeSpan.FromMilliseconds(5),
            null,
            Services: 0,
            At: LoadAddress.Parse(service.Address.Replace("127.0.0.1", "localhost"), null, data)
        );
        var report = await MixedLoad.Run(plan);
        Assert.True(report.Requests > 50 && report.Passed, report.ToString());
        Assert.Equal((0, 0, 0), (report.Errors, report.Lost, report.Doubles));
        var again = await Assert.ThrowsAsync<InvalidOperationException>(() => MixedLoad.Run(plan));
        Assert.StartsWith("A load has played on", again.Message);
    }

    /// <summary>
    /// Behind a balancer that sends each request to the next process, a load is refused before it plays, saying what
    /// to run, where one of the processes' folders was not given the load's files, though the first answer came from
    /// one that was.
    /// </summary>
    [OnNginxFact]
    public async Task ALoadThroughABalancerIsRefusedWhereAnyProcessLacksItsPeople()
    {
        using var folder = new ScratchFolder();
        var (prepared, left) = (folder["prepared"], folder["left"]);
        MixedLoad.Prepare(prepared, null, 4, TextWriter.Null);
        await using var first = await GameService.Start(new(prepared));
        Directory.CreateDirectory(left);
        File.Copy(Path.Combine(prepared, "certificate.pfx"), Path.Combine(left, "certificate.pfx"));
        await using var second = await GameService.Start(new(left));
        var pem = folder["pem"];
        var (_, _, fingerprint) = ServiceCertificateVerb.Write(prepared, pem);
        using var balancer = NginxBalancer.Start(pem, [first.EndPoint, second.EndPoint]);
        var refused = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            MixedLoad.Run(
                new(
                    4,
                    TimeSpan.FromSeconds(1),
                    TimeSpan.FromMilliseconds(5),
                    null,
                    Services: 0,
                    At: LoadAddress.Parse($"https://{balancer.EndPoint}/#{fingerprint}", null, prepared)
                )
            )
        );
        Assert.Contains("from every process", refused.Message);
        Assert.Contains("load --prepare --clients 4", refused.Message);
    }

    /// <summary>
    /// A loss and a double planted in the storage of a service at an address, by a trigger on its SQLite file, for every
    /// kind of write that the load makes: each is told lost, or kept twice, by its kind. Help given, an ad request, a
    /// tournament entry and settings are one row by their keys, and the storage cannot hold them twice.
    /// </summary>
    [Theory]
    [InlineData(
        "chat send",
        "AFTER INSERT ON team_chat BEGIN DELETE FROM team_chat WHERE id = NEW.id; END",
        "lost: chat line"
    )]
    [InlineData(
        "chat send",
        "AFTER INSERT ON team_chat WHEN NEW.id NOT LIKE '%-again' BEGIN INSERT INTO team_chat SELECT id || '-again', team_id, created, type, text, sender_id, meta FROM team_chat WHERE id = NEW.id; END",
        "kept 2 times: chat line"
    )]
    [InlineData(
        "support message",
        "AFTER INSERT ON support_messages BEGIN DELETE FROM support_messages WHERE id = NEW.id; END",
        "lost: support message"
    )]
    [InlineData(
        "support message",
        "AFTER INSERT ON support_messages WHEN NEW.id NOT LIKE '%-again' BEGIN INSERT INTO support_messages (id, device_id, created, updated, sender, sender_name, sender_email, body, body_translated, read, attachments, files) SELECT id || '-again', device_id, created, updated, sender, sender_name, sender_email, body, body_translated, read, attachments, files FROM support_messages WHERE id = NEW.id; END",
        "kept 2 times: support message"
    )]
    [InlineData(
        "help",
        "AFTER INSERT ON team_tier_helps BEGIN DELETE FROM team_tier_helps WHERE request_id = NEW.request_id AND sender_id = NEW.sender_id; END",
        "lost: help of"
    )]
    [InlineData(
        "help",
        "AFTER INSERT ON team_tier_requests BEGIN DELETE FROM team_tier_requests WHERE id = NEW.id; END",
        "lost: request for boosters"
    )]
    [InlineData(
        "help",
        "AFTER INSERT ON team_tier_requests WHEN NEW.id NOT LIKE '%-again' BEGIN INSERT INTO team_tier_requests (id, team_id, profile_id, type, tiers, created) VALUES (NEW.id || '-again', NEW.team_id, NEW.profile_id, NEW.type, NEW.tiers, NEW.created); END",
        "kept 2 times: open request for boosters"
    )]
    [InlineData(
        "ad request",
        "AFTER INSERT ON ad_requests BEGIN DELETE FROM ad_requests WHERE request_id = NEW.request_id; END",
        "lost: ad request"
    )]
    [InlineData(
        "tournament submit",
        "AFTER UPDATE OF score ON tournament_entries BEGIN UPDATE tournament_entries SET score = 0 WHERE id = NEW.id; END",
        "lost: tournament score"
    )]
    [InlineData(
        "settings patch",
        "AFTER UPDATE ON settings BEGIN UPDATE settings SET document = OLD.document WHERE user_id = NEW.user_id; END",
        "lost: settings"
    )]
    public async Task ALossOrADoublePlantedInTheStorageOfAServiceAtAnAddressIsFound(
        string kind,
        string trigger,
        string told
    )
    {
        using var folder = new ScratchFolder();
        var data = folder["service"];
        MixedLoad.Prepare(data, null, 4, TextWriter.Null);
        // Without the invented players, whose answers read a request for boosters again as it is made.
        await using var service = await GameService.Start(new(data) { Neighbours = new(Enabled: false) });
        using (var storage = Database.Open(new(data)))
            storage.Execute($"CREATE TRIGGER planted {trigger}");
        var report = await MixedLoad.Run(
            new(
                4,
                TimeSpan.FromSeconds(2),
                TimeSpan.FromMilliseconds(5),
                null,
                Services: 0,
                Kinds: [kind],
                At: LoadAddress.Parse(service.Address, null, data)
            )
        );
        Assert.False(report.Passed, report.ToString());
        Assert.True(
            told.StartsWith("lost", StringComparison.Ordinal) ? report.Lost > 0 : report.Doubles > 0,
            report.ToString()
        );
        Assert.Contains(report.FirstProblems, problem => problem.StartsWith(told, StringComparison.Ordinal));
    }
}

/// <summary>Reads a load's progress and, this long after its installations begin, kills one of its service processes.</summary>
internal sealed class KillerOfOneProcess(TimeSpan after) : StringWriter
{
    private Task? killing;

    public bool Killed { get; private set; }

    public override void WriteLine(string? value)
    {
        if (value?.StartsWith("the load runs for", StringComparison.Ordinal) == true)
            killing = Task.Delay(after).ContinueWith(_ => KillOne(), TaskScheduler.Default);
        base.WriteLine(value);
    }

    /// <summary>
    /// The youngest of this process's children that runs a service: the last started, by its start time since boot,
    /// for process ids wrap around on a busy machine and a younger process may have the lower one.
    /// </summary>
    private void KillOne()
    {
        var own = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var service = Directory
            .GetDirectories("/proc")
            .Select(Path.GetFileName)
            .Where(name => name!.All(char.IsAsciiDigit))
            .Select(name =>
            {
                try
                {
                    var stat = File.ReadAllText($"/proc/{name}/stat");
                    var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                    return (
                        Id: int.Parse(name!),
                        Parent: fields[1],
                        Started: ulong.Parse(fields[19], System.Globalization.CultureInfo.InvariantCulture),
                        Line: File.ReadAllText($"/proc/{name}/cmdline")
                    );
                }
                catch (IOException)
                {
                    return (Id: 0, Parent: "", Started: 0UL, Line: "");
                }
            })
            .Where(each => each.Parent == own && each.Line.Contains("service\0--data", StringComparison.Ordinal))
            .MaxBy(each => each.Started);
        using var process = System.Diagnostics.Process.GetProcessById(service.Id);
        process.Kill();
        Killed = true;
    }

    protected override void Dispose(bool disposing)
    {
        killing?.Wait();
        base.Dispose(disposing);
    }
}
