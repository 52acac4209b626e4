using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.LoadingScreens;
using CorvaneModules.RurezeLoadingScreens;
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
    public string Name => "worst_frame_ms_events";

    public double Measure()
    {
        using var profile = new ScratchProfile();
        var (moment, _) = BusiestHour.Ahead(Name);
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
