using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The winter fair opened for a player on the main story's second day, its content downloaded and its zone visited
/// once, its first task's tutorial answered by opening and closing the tasks, with the question before the zone
/// switched off: the state in which a player goes to and fro.
/// </summary>
internal static class ThemedZone
{
    // The fair is offered from the second day on, which the game finds at its next start.
    private const string Scheduled = """
        service unschedule --events
        service schedule themed-story-christmas --id winter-fair --start -1d --end +20d --meta-version 1 --meta {"CustomOffers":[]}
        wait Skip
        tap Skip
        wait New task
        console Story.GotoDay 2
        wait 2
        quit
        """;

    private const string FirstVisit = """
        tap Start
        wait Skip
        tap Skip
        wait The Winter Fair is open!
        tap Wonderful!
        gone The Winter Fair is open!
        tap Winter Fair
        wait Download
        tap Download
        wait Let's go!
        tap Let's go!
        wait Skip
        tap Skip
        wait Snow has come to Thimble Green
        tap OK
        gone Snow has come to Thimble Green
        wait Fair tasks
        wait The fair needs a hand!
        tap Fair tasks
        wait ThemedBrowseTasksView/Close
        wait 1
        tap ThemedBrowseTasksView/Close
        gone ThemedBrowseTasksView/Close
        wait 2
        tap Garden
        logged The zone of Christmas is left
        wait 2
        tap Winter Fair
        wait Leave the garden and visit a winter fair?
        tap Don't ask me again
        tap Let's go!
        wait Fair tasks
        wait 3
        tap Garden
        logged The zone of Christmas is left
        wait 2
        """;

    public static double Measure(Func<GameDriver, double> play)
    {
        using var profile = new ScratchProfile();
        PlayedGame.RunTool(["drive", "--profile", profile.Folder, "--seed", "1"], Scheduled);
        var figure = double.NaN;
        var code = DrivenGame.Run(
            new LaunchOptions(profile.Folder),
            seed: 1,
            driver =>
            {
                PlayedGame.Run(driver, FirstVisit);
                figure = play(driver);
            }
        );
        if (code == 0)
            return figure;
        // What the fair said of itself, for whoever finds the figure missing.
        var log = Path.Combine(profile.Folder, "game.log");
        if (File.Exists(log))
            foreach (
                var line in File.ReadLines(log)
                    .Where(line => line.Contains("ThemedStory", StringComparison.Ordinal))
                    .TakeLast(8)
            )
                Console.Error.WriteLine(line);
        throw new InvalidOperationException("The fair could not be played to the figure.");
    }

    public static bool InZone() => ScreenReader.FindTappable("Fair tasks") is not null;
}

/// <summary>
/// The time, in milliseconds, from the tap on the garden's button into the fair to the first frame at which the
/// fair's own buttons take taps; the fair's content is cached. The slowest of several entries.
/// </summary>
public sealed class ThemedZoneEnterBenchmark : IBenchmark
{
    private const int Entries = 5;

    public string Name => "themed_zone_enter_ms";

    public double Measure() =>
        ThemedZone.Measure(driver =>
        {
            var entries = new Openings(
                driver,
                () => ScreenReader.FindTappable("Winter Fair") is not null && !ThemedZone.InZone(),
                ThemedZone.InZone
            );
            for (var round = 0; round < Entries; round++)
            {
                // The verb waits for the button to be at rest, as a player's eye would.
                PlayedGame.Run(driver, "tap Winter Fair");
                driver.WaitUntil(ThemedZone.InZone, "Fair tasks");
                driver.Wait(2);
                PlayedGame.Run(driver, "tap Garden\nlogged The zone of Christmas is left\nwait 2");
            }
            return entries.Slowest(Name);
        });
}

/// <summary>The slowest frames, without drawing, of the fair's zone at rest, with its snow, light and walkers.</summary>
public sealed class ThemedZoneFrameBenchmark : IBenchmark
{
    private const int Frames = 900;

    public string Name => "themed_map_frame_ms_p99";

    public double Measure() =>
        ThemedZone.Measure(driver =>
        {
            PlayedGame.Run(driver, "tap Winter Fair\nwait Fair tasks\nwait 3");
            var times = new List<double>();
            driver.Stepped += time => times.Add(time.TotalMilliseconds);
            driver.Step(Frames);
            times.Sort();
            return times.Count == 0 ? double.NaN : times[(int)(times.Count * 0.99)];
        });
}
