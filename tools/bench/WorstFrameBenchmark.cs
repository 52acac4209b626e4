using System.Globalization;
using System.Text.Json.Nodes;
using CorvaneModules.BriskUi;
using CorvaneModules.LoadingScreens;
using CorvaneModules.RurezeLoadingScreens;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The slowest frame, in milliseconds, of a new player's whole first day, saves and syncs with the built-in service
/// included, without drawing. Frames behind a loading screen or a black screen are not counted: they are loading. A
/// frame is behind one when one shows at its start, which the frame before left, or at its end, as the first one does.
/// The slowest few go to standard error, with the screen they were on, where their time went and their number: the
/// day is played the same frame for frame from run to run, so a number names the same frame in another run or build.
/// A frame's time is the game's step alone: the driver's wait after it for the background work that the step started
/// (the built-in service's answers, the disk), which a window does not make, is reported beside it and left out.
/// </summary>
public sealed class WorstFrameBenchmark : IBenchmark
{
    public string Name => "worst_frame_ms";

    public double Measure() =>
        PlayedGame.Measure(driver => SlowestFrames.Of(driver, Name, () => ScreenReader.Find("Day 2").Count > 0));
}

/// <summary>
/// The slowest frame, in milliseconds, of a day's play with the service's default schedule running as much of itself
/// as it ever does at once: a player past level 30, whose earlier session left the game on the title, starts it at the
/// hour of the next four months at which the most of the schedule's instances run, a weekend's among them, and plays
/// until the story's next day, every event's views and rewards on the way, as <c>worst_frame_ms</c> counts its frames.
/// </summary>
public sealed class WorstFrameEventsBenchmark : IBenchmark
{
    private static readonly TimeSpan Horizon = TimeSpan.FromDays(120);

    public string Name => "worst_frame_ms_events";

    public double Measure()
    {
        using var profile = new ScratchProfile();
        var (moment, running) = BusiestHour();
        Console.Error.WriteLine(
            $"{Name}: at {moment:yyyy-MM-dd HH:mm} UTC, when {running.Count} of the schedule run: {string.Join(", ", running)}"
        );
        // The driver's clock goes on from the moment that a profile's earlier run kept.
        File.WriteAllText(
            Path.Combine(profile.Folder, DrivenGame.ClockFileName),
            moment.ToString("O", CultureInfo.InvariantCulture)
        );
        var script = Path.Combine(profile.Folder, "prepare.drive");
        File.WriteAllText(script, PlayedGame.ToTheGarden + "\nconsole GotoLevel 30\nwait 2");
        PlayedGame.RunTool(["drive", "--profile", profile.Folder, script]);
        return PlayedGame.Measure(
            driver =>
            {
                PlayedGame.Run(driver, "wait Start\ntap Start");
                return SlowestFrames.Of(driver, Name, () => ScreenReader.Find("Day 2").Count > 0);
            },
            profile.Folder,
            "A day with the events running"
        );
    }

    /// <summary>The first whole hour ahead at which the most instances of the default schedule run, with their ids.</summary>
    private static (DateTimeOffset Moment, List<string> Running) BusiestHour()
    {
        var path = Path.Combine(ContentOptions.Repository.Root, Lint.DefaultSchedule.Path);
        var features = JsonNode.Parse(File.ReadAllText(path))?["features"]?.AsArray() ?? [];
        // Clock.Provider is not yet the driver's: the figure starts from the machine's time, as a new profile does.
#pragma warning disable RS0030
        var now = DateTimeOffset.UtcNow;
#pragma warning restore RS0030
        var first = new DateTimeOffset(now.Year, now.Month, now.Day, now.Hour, 0, 0, TimeSpan.Zero).AddHours(2);
        (DateTimeOffset, List<string>) best = (first, []);
        for (var moment = first; moment < now + Horizon; moment = moment.AddHours(1))
        {
            var at = moment.ToUnixTimeSeconds();
            List<string> running =
            [
                .. features
                    .OfType<JsonObject>()
                    .Where(feature => IsRunning(feature, at))
                    .Select(feature => (string?)feature["id"] ?? "?"),
            ];
            if (running.Count > best.Item2.Count)
                best = (moment, running);
        }
        return best;
    }

    /// <summary>
    /// Whether an instance of the feature runs at the moment, its instances worked out as the service works them out:
    /// a repeated feature's previous, current and next, so that one that lasts longer than its period is still seen
    /// running while the next has begun; only a feature with an end repeats.
    /// </summary>
    private static bool IsRunning(JsonObject feature, long at)
    {
        var (start, end) = (Moment(feature["startAt"]), Moment(feature["endAt"]));
        List<(long Start, long End)> spans = [(start, end)];
        if (end >= 1 && feature["repeatEvery"] is JsonValue repeat)
        {
            if (repeat.TryGetValue(out string? unit) && unit == "year")
            {
                // On the same dates of each year.
                var (first, last) = (
                    DateTimeOffset.FromUnixTimeSeconds(start),
                    DateTimeOffset.FromUnixTimeSeconds(end)
                );
                var moment = DateTimeOffset.FromUnixTimeSeconds(at);
                var years = moment.Year - first.Year;
                if (first.AddYears(years) > moment)
                    years--;
                years = Math.Max(0, years);
                spans =
                [
                    .. Enumerable
                        .Range(Math.Max(0, years - 1), years == 0 ? 2 : 3)
                        .Select(k => (first.AddYears(k).ToUnixTimeSeconds(), last.AddYears(k).ToUnixTimeSeconds())),
                ];
            }
            else if (repeat.TryGetValue(out double seconds) && seconds > 0)
            {
                var every = (long)seconds;
                var period = Math.Max(0, (long)Math.Floor((at - start) / (double)every));
                spans =
                [
                    .. Enumerable
                        .Range(0, 3)
                        .Select(k => period - 1 + k)
                        .Where(k => k >= 0)
                        .Select(k => (start + k * every, end + k * every)),
                ];
            }
        }
        return spans.Any(span => span.Start <= at && (span.End < 1 || at < span.End));
    }

    private static long Moment(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<long>(out var seconds) ? seconds
        : node is JsonValue text && text.TryGetValue<string>(out var date)
            ? DateTimeOffset
                .Parse(date, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
                .ToUnixTimeSeconds()
        : 0;
}

/// <summary>The slowest frames of a played stretch that are not behind a loading or a black screen.</summary>
internal static class SlowestFrames
{
    private const int Reported = 6;

    /// <summary>Plays the story until the condition holds; the slowest few frames go to standard error.</summary>
    public static double Of(GameDriver driver, string name, Func<bool> until)
    {
        var worst = new List<Kept>();
        // On a crowded machine the slowest by the clock are often frames that waited for a processor; those that
        // worked longest on one are the ones to mend, and are compared by turns between two builds.
        var busiest = new List<Kept>();
        var frames = 0;
        var wasLoading = true;
        // The collections that fell in counted frames, which a player's frame waits for wherever they fall.
        (int Count, TimeSpan Paused, (int Frame, TimeSpan Collecting, FrameCost Cost) Longest) collections = default;
        using var compiled = CompiledMethods.IfAsked();
        var spans = FrameSpans.Asked;
        var followed = FollowedFrames.Asked;
        var followedCosts = new List<(int Frame, double Milliseconds, bool Counted, FrameCost Cost)>();
        var frameStarted = MachineTime();
        void Timed(TimeSpan time)
        {
            frames++;
            // From the end of the last frame's report to the start of this one's, the report's own code left out.
            var (from, to) = (frameStarted, MachineTime());
            var loading = IsLoading();
            var behindLoading = loading || wasLoading;
            wasLoading = loading;
            // The frame's own time: what the driver waits after it for the background work that it started, so
            // that a stepped clock sees that work's end, is not the game's, as a window goes on to its next frame.
            var milliseconds = (time - driver.LastCost.Waited).TotalMilliseconds;
            var span = spans ? FrameSpans.Ending(time, driver.LastCost.Waited) : default;
            if (followed.Contains(frames))
                followedCosts.Add((frames, milliseconds, !behindLoading, driver.LastCost));
            if (!behindLoading)
            {
                Keep(worst, milliseconds, from, to, span);
                Keep(busiest, driver.LastCost.Processor.TotalMilliseconds, from, to, span);
                if (driver.LastCost.Collections > 0)
                {
                    collections.Count += driver.LastCost.Collections;
                    collections.Paused += driver.LastCost.Collecting;
                    if (driver.LastCost.Collecting > collections.Longest.Collecting)
                        collections.Longest = (frames, driver.LastCost.Collecting, driver.LastCost);
                }
            }
            frameStarted = MachineTime();
        }
        void Keep(List<Kept> kept, double milliseconds, DateTime from, DateTime to, FrameSpans.Span span)
        {
            if (kept.Count == Reported && milliseconds <= kept[^1].Milliseconds)
                return;
            var screen = string.Join(" | ", ScreenReader.Texts().Take(8).Select(text => text.Name));
            kept.Add(new(milliseconds, frames, screen, driver.LastCost, from, to, span));
            kept.Sort((one, other) => other.Milliseconds.CompareTo(one.Milliseconds));
            if (kept.Count > Reported)
                kept.RemoveAt(Reported);
        }
        driver.Stepped += Timed;
        PlayStoryVerb.PlayUntil(driver, _ => until());
        driver.Stepped -= Timed;
        // The runtime hands its events over a little later than it writes them, so they are read at the end.
        Console.Error.WriteLine($"{name}: the slowest of {frames} frames:");
        foreach (var (milliseconds, frame, screen, cost, from, to, span) in worst)
        {
            Console.Error.WriteLine($"  {milliseconds:0.#} ms in frame {frame} on: {screen}\n    {cost}");
            if (spans)
                Console.Error.WriteLine($"    {span}");
            foreach (var method in compiled?.Between(from, to) ?? [])
                Console.Error.WriteLine($"    compiled {method}");
        }
        Console.Error.WriteLine(
            collections.Count == 0
                ? $"{name}: no collection fell in a counted frame"
                : $"{name}: {collections.Count} collections fell in counted frames, "
                    + $"{collections.Paused.TotalMilliseconds:0.#} ms of pauses in all; the longest in frame "
                    + $"{collections.Longest.Frame}: {collections.Longest.Cost}"
        );
        foreach (var (frame, milliseconds, counted, cost) in followedCosts)
            Console.Error.WriteLine(
                $"{name}: frame {frame}, as asked: {milliseconds:0.#} ms{(counted ? "" : ", behind a loading screen")}\n    {cost}"
            );
        Console.Error.WriteLine($"{name}: the most processor time of one of those frames:");
        foreach (var (milliseconds, frame, screen, cost, from, to, span) in busiest)
        {
            Console.Error.WriteLine(
                $"  {milliseconds:0.#} ms on a processor in frame {frame} on: {screen}"
                    + (
                        cost.Compiled > 0
                            ? $" ({cost.Compiled} compiled, {cost.Compiling.TotalMilliseconds:0.#} ms)"
                            : ""
                    )
            );
            if (spans)
                Console.Error.WriteLine($"    {span}");
            foreach (var method in compiled?.Between(from, to) ?? [])
                Console.Error.WriteLine($"    compiled {method}");
        }
        return worst.Count == 0 ? double.NaN : worst[0].Milliseconds;
    }

    private readonly record struct Kept(
        double Milliseconds,
        int Frame,
        string Screen,
        FrameCost Cost,
        DateTime From,
        DateTime To,
        FrameSpans.Span Span
    );

    // The moments of the runtime's events are the machine's.
#pragma warning disable RS0030
    private static DateTime MachineTime() => DateTime.UtcNow;
#pragma warning restore RS0030

    /// <summary>Whether a loading or black screen shows, behind which frames are loading.</summary>
    internal static bool IsLoading() =>
        UIViewManager.Instance is null or { FrontFill: >= 1 }
        || SceneLoop.FindAll<LoadingScreenElement>().Any(element => element.SceneObject.ActiveInHierarchy)
        || SceneLoop.FindAll<LoadingView>().Any(view => view.SceneObject.ActiveInHierarchy);
}
