/*
 * Checks that FaultLog writes the first fault of a kind whole, holds back its repeats for a minute
 * and then writes one line with their count. One test takes a table away under a running service
 * and sends it thousands of requests; the others call FaultLog directly on a TimerClock, whose
 * time moves only when the test moves it. The log's text is read back through Tally, so that whole
 * and counted faults together show whether one was lost or counted twice.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Orvelind.Service.Tests;

public sealed partial class FaultLogTests
{
    private const int Refused = 10_000;

    [Fact]
    public async Task AnOutageOfTheStorageWritesEachKindOfFaultOnceAndCountsItsRepeats()
    {
        var folder = Directory.CreateTempSubdirectory();
        var log = new StringWriter();
        try
        {
            var service = await GameService.Start(TestStorage.Options(folder.FullName) with { FaultWriter = log });
            using var wire = new WireClient(service);
            await wire.Register();
            using (var storage = TestStorage.Open(folder.FullName))
            {
                // Every signed request reads the devices' keys first, and each finds them gone.
                storage.Execute("ALTER TABLE devices RENAME TO devices_away");
                // One slot for each request, so the parallel calls store their codes without a
                // lock.
                var codes = new int[Refused];
                await Parallel.ForAsync(
                    0,
                    Refused,
                    new ParallelOptions { MaxDegreeOfParallelism = 16 },
                    async (i, _) =>
                    {
                        using var content = new StringContent($$$"""{"context":{"deviceUid":"outage-{{{i}}}"}}""");
                        using var reply = await wire.Http.PostAsync("/devices/v1/create-or-update", content);
                        codes[i] = (int)JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["returnCode"]!;
                    }
                );
                Assert.All(codes, code => Assert.Equal(-1, code));
                storage.Execute("ALTER TABLE devices_away RENAME TO devices");
            }
            // With the table back under its name, the same service registers a device without a
            // restart.
            Assert.Equal(0, (int)(await new WireClient(service).Register())["returnCode"]!);
            // The service is disposed before the log is read, since repeats of a minute still
            // running are not written yet.
            await service.DisposeAsync();

            var written = log.ToString();
            Assert.InRange(Encoding.UTF8.GetByteCount(written), 1, 16 * 1024);
            // Whole once, and once more for each minute that the outage went on into, with the rest counted.
            var (whole, counted) = Tally(written);
            Assert.InRange(whole, 1, 2);
            // The sum is exact, so the registrations before and after the outage must add no fault
            // of their own.
            Assert.Equal(Refused, whole + counted);
        }
        finally
        {
            TestStorage.Forget(folder.FullName);
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void RepeatsWithinAMinuteAreCountedUntilItEndsTheNextFaultOfTheKindOrTheEnd()
    {
        var clock = new TimerClock();
        var log = new StringWriter();
        var faultLog = new FaultLog(log, clock);
        Exception Down(string what = "down") => new InvalidOperationException(what);

        faultLog.Write(Down());
        faultLog.Write(Down());
        clock.Move(TimeSpan.FromSeconds(30));
        faultLog.Write(Down("another\nline"));
        faultLog.Write(Down());
        Assert.Equal((2, 0), Tally(log.ToString()));
        // The minute of the first ends: its count is written then, and the other's minute goes on.
        clock.Move(TimeSpan.FromSeconds(31));
        Assert.Equal((2, 2), Tally(log.ToString()));
        Assert.Matches(
            new Regex(
                "^2 more in the minute from 1970-01-01 00:00:00Z of System.InvalidOperationException: down$",
                RegexOptions.Multiline
            ),
            log.ToString().ReplaceLineEndings("\n")
        );
        // At 61 seconds the minute of "down" is over, so it is written whole again and then
        // counted once. The other message is only counted, as its minute runs from 30 to 90
        // seconds. The ArgumentException is whole: the same message under another type is another
        // kind.
        faultLog.Write(Down());
        faultLog.Write(Down());
        faultLog.Write(Down("another\nline"));
        faultLog.Write(new ArgumentException("down"));
        Assert.Equal((4, 2), Tally(log.ToString()));

        // A clock whose timers never came: the next fault after the minute writes the count first.
        clock.Move(TimeSpan.FromMinutes(1), fire: false);
        faultLog.Write(Down());
        // Only the held repeat of "down" is written, 2 + 1 = 3; that of the other message still
        // waits.
        Assert.Equal((5, 3), Tally(log.ToString()));
        faultLog.Write(Down());
        faultLog.Dispose();
        // Disposing writes what is held, one repeat of each message: 3 + 1 + 1 = 5.
        Assert.Equal((5, 5), Tally(log.ToString()));
        // The line break in the message became a space, which keeps a count on one line.
        Assert.Contains("of System.InvalidOperationException: another line", log.ToString());
    }

    [Fact]
    public void MessagesThatNameWhatEachRequestWasAboutAreCountedTogetherBeyondAFew()
    {
        var clock = new TimerClock();
        var log = new StringWriter();
        var faultLog = new FaultLog(log, clock);
        const int Few = FaultLog.MostMessagesOfAType;

        for (var i = 0; i < 1000; i++)
            faultLog.Write(new InvalidOperationException($"No device outage-{i}, asked at {i} ms."));
        faultLog.Write(new ArgumentException("down"));
        // The first few whole, one for the others of their type and one of the other type, each with its minute.
        Assert.Equal((Few + 2, 0), Tally(log.ToString()));
        Assert.Equal(Few + 2, clock.Pending);

        clock.Move(TimeSpan.FromMinutes(1));
        // Of the 1000 messages, Few were whole under their own text and one more stood for the
        // rest, which leaves 1000 - Few - 1 to count.
        Assert.Equal((Few + 2, 1000 - Few - 1), Tally(log.ToString()));
        Assert.Contains("of System.InvalidOperationException: with other messages", log.ToString());
        Assert.Equal(0, clock.Pending);
        // Their minutes over, a message of the type is a kind of its own again.
        faultLog.Write(new InvalidOperationException("No device outage-5000, asked at 5000 ms."));
        faultLog.Write(new InvalidOperationException("No device outage-5000, asked at 5000 ms."));
        faultLog.Dispose();
        Assert.Equal((Few + 3, 1000 - Few), Tally(log.ToString()));
        Assert.Contains(
            "1 more in the minute from 1970-01-01 00:01:00Z of System.InvalidOperationException: No device",
            log.ToString()
        );
    }

    /// <summary>The faults written whole, and those counted in the lines of repeats.</summary>
    private static (int Whole, long Counted) Tally(string log) =>
        (
            WholeFault().Count(log),
            CountLine()
                .Matches(log)
                .Sum(line => long.Parse(line.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))
        );

    /// <summary>
    /// Matches only at the start of a line, so indented stack frames and inner exceptions are not
    /// taken for faults. The optional part is the hexadecimal error code that some exceptions print
    /// after their type.
    /// </summary>
    [GeneratedRegex(@"^\S+Exception( \(0x[0-9A-F]+\))?: ", RegexOptions.Multiline)]
    private static partial Regex WholeFault();

    [GeneratedRegex(@"^(\d+) more in the minute from ", RegexOptions.Multiline)]
    private static partial Regex CountLine();

    /// <summary>A clock that a test moves, firing the timers that come due as it passes them.</summary>
    private sealed class TimerClock : TimeProvider
    {
        /// <summary>
        /// Shared with each Due, which takes itself out when disposed; that is how Pending falls.
        /// </summary>
        private readonly List<Due> timers = [];
        private DateTimeOffset now = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => now;

        /// <summary>The timers made and neither fired nor let go of.</summary>
        public int Pending => timers.Count;

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            // The period is ignored: a timer fires once at most.
            var timer = new Due(now + dueTime, () => callback(state), timers);
            timers.Add(timer);
            return timer;
        }

        public void Move(TimeSpan by, bool fire = true)
        {
            now += by;
            // The due timers are copied first, because firing changes the list. With fire false
            // they stay pending although their time has passed.
            if (fire)
                foreach (var timer in timers.Where(timer => timer.At <= now).ToArray())
                {
                    timers.Remove(timer);
                    timer.Fire();
                }
        }

        private sealed class Due(DateTimeOffset at, Action fire, List<Due> timers) : ITimer
        {
            public DateTimeOffset At => at;

            public void Fire() => fire();

            /// <summary>
            /// Rearming is not supported, so code under test has to make a new timer instead.
            /// </summary>
            public bool Change(TimeSpan dueTime, TimeSpan period) => throw new NotSupportedException();

            public void Dispose() => timers.Remove(this);

            public ValueTask DisposeAsync()
            {
                Dispose();
                return default;
            }
        }
    }
}
