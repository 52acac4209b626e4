using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The 99th percentile of the frames from a won level's end to the garden again, with beginners luck, level rush, the
/// sprint and the hot streak all running: the medal flies into its bar while both meters climb beside the star. A
/// frame's time is the game's step alone, as <c>worst_frame_ms</c> counts it: the driver's wait after it for the
/// background work that the step started (the built-in service's answers, the disk), which a window does not make, is
/// told beside it and left out.
/// </summary>
public sealed class LevelCompletedFrameBenchmark : IBenchmark
{
    // Level 13 at the default schedule's busiest hour, with all four level-end events started and every event's info
    // views read, at its start view. Those of the three scheduled events that the default schedule does not run then
    // are added beside the rest; the hot streak starts on the device.
    public static string Prepare(IReadOnlyCollection<BusiestHour.Feature> running)
    {
        var added = LevelEndEvents.Where(added => running.All(feature => feature.Type != added.Type));
        return $"""
            service publish LevelRushConfig.Enabled=true LevelRushConfig.LevelRequired=1 VuvizuSprintConfig.Enabled=true VuvizuSprintConfig.LevelRequired=1 HotStreakConfig.Enabled=true BeginnersLuck.Enabled=true BeginnersLuck.LevelRequired=1 BeginnersLuck.MinimumLevelsRemaining=0 SpecialOffersConfig.MinimumLevel=99 PiggyBankConfig.Enabled=false
            wait Skip
            tap Skip
            wait Play
            console GotoLevel 13
            wait 1
            kill

            {string.Join("\n", added.Select(added => added.Schedule))}
            tap Start
            play-story Goals
            """;
    }

    private static readonly (string Type, string Schedule)[] LevelEndEvents =
    [
        ("beginners-luck", "service schedule beginners-luck --id luck --start -1h --end +3d --meta-version 1"),
        (
            "level-rush",
            """service schedule level-rush --id rush --start -1h --end +3d --meta-version 2 --meta {"MinimumLevelsRemaining":0,"Rewards":[{"LevelIndex":5,"CanDoubleUp":false,"Items":[{"Type":"Coin","Amount":30}]},{"LevelIndex":10,"CanDoubleUp":false,"Items":[{"Type":"Coin","Amount":60}]}]}"""
        ),
        (
            "vuvizu-sprint",
            """service schedule vuvizu-sprint --id sprint --start -1h --end +20h --meta-version 3 --meta {"MinimumLevelsRemaining":0,"Rewards":[{"LevelIndex":4,"CanDoubleUp":false,"Items":[{"Type":"Coin","Amount":40}]},{"LevelIndex":8,"CanDoubleUp":false,"Items":[{"Type":"BoosterRocket","Amount":1}]}]}"""
        ),
    ];

    // A win, from the start view to the view's first frame.
    private const string Win = """
        tap LevelStartView/Play
        wait Moves
        play-level win
        """;

    public string Name => "level_completed_frame_ms_p99";

    public double Measure()
    {
        var (moment, running) = BusiestHour.Ahead(Name);
        using var profile = PlayedGame.Prepared(Prepare(running), start: moment);
        List<Frame> frames = [];
        var code = DrivenGame.Run(
            new LaunchOptions(profile.Folder),
            seed: 1,
            driver =>
            {
                // On the game's thread, whose compiles it names.
                using var compiled = CompiledMethods.IfAsked();
                Play(driver, frames);
                Tell(frames, compiled);
            }
        );
        if (code != 0 || frames.Count == 0)
            throw new InvalidOperationException("The level-completed view could not be timed.");
        var times = frames.Select(frame => frame.Milliseconds).Order().ToList();
        return times[Math.Min(times.Count - 1, (int)Math.Ceiling(times.Count * 0.99) - 1)];
    }

    // The slowest frames, with where their time went, as the other frame figures tell theirs, so that a slow one can
    // be told from a frame that waited for a processor. The runtime hands its events over a little later than it
    // writes them, so they are read at the end.
    private void Tell(List<Frame> frames, CompiledMethods? compiled)
    {
        Console.Error.WriteLine($"{Name}: {frames.Count} frames; the slowest:");
        foreach (var frame in frames.OrderByDescending(frame => frame.Milliseconds).Take(Told))
        {
            Console.Error.WriteLine(
                $"  {frame.Milliseconds:0.#} ms in frame #{frame.Number} on: {frame.Screen}\n    {frame.Cost}"
            );
            if (FrameSpans.Asked)
                Console.Error.WriteLine($"    {frame.Span}");
            foreach (var method in compiled?.Between(frame.From, frame.To) ?? [])
                Console.Error.WriteLine($"    compiled {method}");
        }
    }

    // The slowest hundredth of 900 frames and a few more.
    private const int Told = 12;

    // Which screen a frame was on is read only for the frames that took this long, as reading it takes a while.
    private const double ScreenRead = 4;

    private static void Play(GameDriver driver, List<Frame> frames)
    {
        PlayedGame.Run(driver, "tap Start\nplay-story Goals\nwait 1.5\n");
        PlayedGame.Run(driver, Win);
        var recording = true;
        var spans = FrameSpans.Asked;
        var frameStarted = MachineTime();
        driver.Stepped += time =>
        {
            var (from, to) = (frameStarted, MachineTime());
            if (recording)
            {
                var cost = driver.LastCost;
                var milliseconds = (time - cost.Waited).TotalMilliseconds;
                var screen =
                    milliseconds > ScreenRead
                        ? string.Join(" | ", ScreenReader.Texts().Take(6).Select(text => text.Name))
                        : "";
                frames.Add(
                    new(
                        frames.Count,
                        milliseconds,
                        cost,
                        screen,
                        from,
                        to,
                        spans ? FrameSpans.Ending(time, cost.Waited) : default
                    )
                );
            }
            frameStarted = MachineTime();
        };
        PlayedGame.Run(driver, "wait Tap to continue\nwait 1\ntap Tap to continue\nwait 6\n");
        recording = false;
    }

    // The moments of the runtime's events are the machine's.
#pragma warning disable RS0030
    private static DateTime MachineTime() => DateTime.UtcNow;
#pragma warning restore RS0030

    private readonly record struct Frame(
        int Number,
        double Milliseconds,
        FrameCost Cost,
        string Screen,
        DateTime From,
        DateTime To,
        FrameSpans.Span Span
    );
}
