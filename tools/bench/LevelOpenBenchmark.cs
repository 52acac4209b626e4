using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The work, in milliseconds, from the tap on a level's play button to its board taking taps: the frames in between,
/// less what a typical frame costs, so that the time the animations take is not counted. The slowest of the levels that
/// a new player opens after the first, whose code runs for the first time. Standard error gives each opening's work
/// and where it went (the game thread's time on a processor, its waits, the collections and the methods compiled in
/// it), then the frames of the slowest opening that worked more than a typical frame's worth over one, each with its
/// screen, its spans and, with <c>--compiled</c>, the methods compiled in it.
/// </summary>
public sealed class LevelOpenBenchmark : IBenchmark
{
    private const int Levels = 12;

    // A frame of an opening is told of when it took this much over a typical frame.
    private const double Told = 2;

    // Which screen a frame was on is read only for the frames that took this long, as reading it takes a while.
    private const double ScreenRead = 4;

    public string Name => "level_open_ms";

    public double Measure() =>
        PlayedGame.Measure(driver =>
        {
            var frames = new List<double>();
            var spans = FrameSpans.Asked;
            using var compiled = CompiledMethods.IfAsked();
            // The frames of the opening under way, with what is told of them.
            var opened = new List<List<Frame>>();
            List<Frame>? opening = null;
            var frameStarted = MachineTime();
            var wasCovered = false;
            // The last press on the level's start view is the one that plays it.
            var openings = new Openings(
                driver,
                () => ScreenReader.FindTappable("Goals") is not null && !BoardTakesTaps(),
                BoardTakesTaps
            );
            driver.Pressing += _ =>
            {
                if (ScreenReader.FindTappable("Goals") is not null && !BoardTakesTaps())
                    opening = [];
            };
            driver.Stepped += time =>
            {
                frames.Add(time.TotalMilliseconds);
                var (from, to) = (frameStarted, MachineTime());
                if (opening is not null)
                {
                    var cost = driver.LastCost;
                    var screen =
                        time.TotalMilliseconds > ScreenRead
                            ? string.Join(" | ", ScreenReader.Texts().Take(6).Select(text => text.Name))
                            : "";
                    // As the frame figures tell it: behind the cover when it shows at the frame's end or its start.
                    var covered = SlowestFrames.IsLoading();
                    var behind = covered || wasCovered;
                    wasCovered = covered;
                    opening.Add(
                        new(
                            frames.Count,
                            behind,
                            time.TotalMilliseconds,
                            cost,
                            screen,
                            from,
                            to,
                            spans ? FrameSpans.Ending(time, cost.Waited) : default
                        )
                    );
                    if (BoardTakesTaps())
                    {
                        opened.Add(opening);
                        opening = null;
                    }
                }
                frameStarted = MachineTime();
            };
            PlayStoryVerb.PlayUntil(driver, levels => levels >= Levels);
            var typical = PlayedGame.Median([.. frames]);
            var works = openings.Timed.Skip(1).Select(one => one.Milliseconds - one.Frames * typical).ToList();
            Console.Error.WriteLine(
                $"{Name}: {openings.Timed.Count} levels opened; typical frame {typical:0.##} ms; work {string.Join(", ", works.Select(ms => $"{ms:0}"))} ms"
            );
            Tell(opened.Skip(1).ToList(), typical, compiled);
            return works.Count == 0 ? double.NaN : works.Max();
        });

    // Each opening's frames added up, and the frames of the slowest that stood out.
    private void Tell(List<List<Frame>> opened, double typical, CompiledMethods? compiled)
    {
        if (opened.Count == 0)
            return;
        foreach (var (frames, index) in opened.Select((frames, index) => (frames, index)))
        {
            var work = frames.Sum(frame => frame.Milliseconds) - frames.Count * typical;
            Console.Error.WriteLine(
                $"{Name}: opening {index + 2}, {work:0.#} ms of work over {frames.Count} frames: "
                    + $"{Sum(frames, cost => cost.Processor):0.#} ms on a processor, "
                    + $"{Sum(frames, cost => cost.Waited):0.#} waiting for background work, "
                    + $"{Sum(frames, cost => cost.Queued):0.#} waiting for a processor, "
                    + $"{Sum(frames, cost => cost.Asleep):0.#} asleep, "
                    + $"{frames.Sum(frame => frame.Cost.Collections)} collections "
                    + $"({Sum(frames, cost => cost.Collecting):0.#} ms), "
                    + $"{frames.Sum(frame => frame.Cost.Compiled)} methods compiled "
                    + $"({Sum(frames, cost => cost.Compiling):0.#} ms); its slowest frames "
                    + string.Join(
                        ", ",
                        frames
                            .OrderByDescending(frame => frame.Milliseconds)
                            .Take(3)
                            .Select(frame =>
                                $"its frame {frames.IndexOf(frame) + 1}, {frame.Milliseconds:0.#} ms"
                                + $" ({frame.Cost.Processor.TotalMilliseconds:0.#} on a processor"
                                + (
                                    frame.Cost.Collections > 0
                                        ? $", {frame.Cost.Collecting.TotalMilliseconds:0.#} collecting"
                                        : ""
                                )
                                + (frame.Covered ? ", behind the cover)" : ")")
                            )
                    )
            );
        }
        var slowest = opened.MaxBy(frames => frames.Sum(frame => frame.Milliseconds) - frames.Count * typical)!;
        Console.Error.WriteLine($"{Name}: the frames of the slowest opening over a typical one by {Told} ms:");
        foreach (var frame in slowest.Where(frame => frame.Milliseconds > typical + Told))
        {
            Console.Error.WriteLine(
                $"  {frame.Milliseconds:0.#} ms in frame {frame.Number}, the opening's frame {slowest.IndexOf(frame) + 1}"
                    + $"{(frame.Covered ? ", behind the cover" : "")}, on: {frame.Screen}\n    {frame.Cost}"
            );
            if (FrameSpans.Asked)
                Console.Error.WriteLine($"    {frame.Span}");
            foreach (var method in compiled?.Between(frame.From, frame.To) ?? [])
                Console.Error.WriteLine($"    compiled {method}");
        }
    }

    private static double Sum(List<Frame> frames, Func<FrameCost, TimeSpan> part) =>
        frames.Sum(frame => part(frame.Cost).TotalMilliseconds);

    private static bool BoardTakesTaps() => PlayLevelVerb.FindBoard() is { IsPieceClickingEnabled: true };

    // The moments of the runtime's events are the machine's.
#pragma warning disable RS0030
    private static DateTime MachineTime() => DateTime.UtcNow;
#pragma warning restore RS0030

    private readonly record struct Frame(
        int Number,
        bool Covered,
        double Milliseconds,
        FrameCost Cost,
        string Screen,
        DateTime From,
        DateTime To,
        FrameSpans.Span Span
    );
}
