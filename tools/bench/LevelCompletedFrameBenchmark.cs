using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The 99th percentile of the frames from a won level's end to the garden again, with beginners luck, level rush, the
/// sprint and the hot streak all running: the medal flies into its bar while both meters climb beside the star.
/// </summary>
public sealed class LevelCompletedFrameBenchmark : IBenchmark
{
    // Level 13 with all four events started and their info views read, at its start view.
    private const string FourEvents = """
        service unschedule --all
        service publish LevelRushConfig.Enabled=true LevelRushConfig.LevelRequired=1 VuvizuSprintConfig.Enabled=true VuvizuSprintConfig.LevelRequired=1 HotStreakConfig.Enabled=true BeginnersLuck.Enabled=true BeginnersLuck.LevelRequired=1 BeginnersLuck.MinimumLevelsRemaining=0 SpecialOffersConfig.MinimumLevel=99 PiggyBankConfig.Enabled=false
        wait Skip
        tap Skip
        wait Play
        console GotoLevel 13
        wait 1
        kill

        service schedule beginners-luck --id luck --start -1h --end +3d --meta-version 1
        service schedule level-rush --id rush --start -1h --end +3d --meta-version 2 --meta {"MinimumLevelsRemaining":0,"Rewards":[{"LevelIndex":5,"CanDoubleUp":false,"Items":[{"Type":"Coin","Amount":30}]},{"LevelIndex":10,"CanDoubleUp":false,"Items":[{"Type":"Coin","Amount":60}]}]}
        service schedule vuvizu-sprint --id sprint --start -1h --end +20h --meta-version 3 --meta {"MinimumLevelsRemaining":0,"Rewards":[{"LevelIndex":4,"CanDoubleUp":false,"Items":[{"Type":"Coin","Amount":40}]},{"LevelIndex":8,"CanDoubleUp":false,"Items":[{"Type":"BoosterRocket","Amount":1}]}]}
        tap Start
        play-story Goals
        """;

    // A win, from the start view to the view's first frame.
    private const string Win = """
        tap LevelStartView/Play
        wait Moves
        play-level win
        """;

    public string Name => "level_completed_frame_ms_p99";

    public double Measure()
    {
        using var profile = PlayedGame.Prepared(FourEvents);
        List<double> frames = [];
        var code = DrivenGame.Run(new LaunchOptions(profile.Folder), seed: 1, driver => Play(driver, frames));
        if (code != 0 || frames.Count == 0)
            throw new InvalidOperationException("The level-completed view could not be timed.");
        var slowest = frames.Select((ms, frame) => (ms, frame)).OrderByDescending(f => f.ms).Take(12);
        Console.Error.WriteLine(
            $"{Name}: {frames.Count} frames; the slowest {string.Join(", ", slowest.Select(f => $"#{f.frame} {f.ms:0.0}"))} ms"
        );
        frames.Sort();
        return frames[Math.Min(frames.Count - 1, (int)Math.Ceiling(frames.Count * 0.99) - 1)];
    }

    private static void Play(GameDriver driver, List<double> frames)
    {
        PlayedGame.Run(driver, "tap Start\nplay-story Goals\nwait 1.5\n");
        PlayedGame.Run(driver, Win);
        var recording = true;
        driver.Stepped += time =>
        {
            if (recording)
                frames.Add(time.TotalMilliseconds);
        };
        PlayedGame.Run(driver, "wait Tap to continue\nwait 1\ntap Tap to continue\nwait 6\n");
        recording = false;
    }
}
