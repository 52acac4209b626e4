using CorvaneModules.CollectionLeague;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The collection league's board against the local service, in a bucket of fifty whose invented players have collected
/// for half a day: between openings the clock moves on three hours, so that the rivals pass the player and each
/// opening moves the player's row from the rank seen last to a lower one.
/// </summary>
internal static class LeagueBoard
{
    private const int Openings = 4;

    // A player in the league, who has seen the board once; the rivals' day starts at the same hour on every run.
    private const string Member = """
        service unschedule --all
        clock next 06:00
        service publish CollectionLeague.LevelRequired=0 CollectionLeague.MinimumLevelsBeforeEndOfContent=0 CollectionLeague.MinimumAutomaticLeaderboardInterval=100000000
        service schedule collection-league --id petals --start -12h --end +5d --meta-version 4 --meta {"ObjectiveType":"Collect-Cookie-Red","QualifyingGoalAmount":0,"EnableGroupGoals":true,"MinimumHoursRemainingToActivate":12}
        wait Skip
        tap Skip
        wait Every piece you collect in a won level is a point
        tap OK
        wait Congratulations! You have qualified for the tournament!
        wait 3
        tap OK
        gone Congratulations! You have qualified for the tournament!
        wait 2
        tap CollectionLeagueMapButton(Clone)(Clone)
        wait Group goal
        wait 4
        tap OK
        gone Group goal
        wait 2
        """;

    /// <summary>Times each opening, from the tap on the league's button to the first frame with the rows in, and each
    /// frame of the three seconds after it, while the player's row moves.</summary>
    public static (List<double> Openings, List<double> MoveFrames) Measure()
    {
        using var profile = new ScratchProfile();
        var script = Path.Combine(profile.Folder, "member.drive");
        File.WriteAllText(script, Member);
        PlayedGame.RunTool(["drive", "--profile", profile.Folder, script]);
        List<double> openings = [];
        List<double> frames = [];
        var code = DrivenGame.Run(new LaunchOptions(profile.Folder), seed: 1, driver => Open(driver, openings, frames));
        return code == 0 && openings.Count > 0
            ? (openings, frames)
            : throw new InvalidOperationException("The league's board could not be timed.");
    }

    private static void Open(GameDriver driver, List<double> openings, List<double> frames)
    {
        driver.WaitUntil(() => ScreenReader.FindTappable("Start") is not null, "Start");
        driver.Tap("Start");
        driver.WaitUntil(
            () => ScreenReader.FindTappable("CollectionLeagueMapButton(Clone)(Clone)") is not null,
            "the league's button"
        );
        driver.Wait(5);
        double? opening = null;
        var moving = 0;
        driver.Pressing += _ => opening ??= Filled() ? null : 0;
        driver.Stepped += time =>
        {
            if (moving > 0)
            {
                frames.Add(time.TotalMilliseconds);
                moving--;
            }
            if (opening is not { } so)
                return;
            opening = so + time.TotalMilliseconds;
            if (!Filled())
                return;
            openings.Add(opening.Value);
            opening = null;
            moving = 3 * 60;
        };
        for (var round = 0; round < Openings; round++)
        {
            driver.Clock.Advance(TimeSpan.FromHours(3));
            driver.Tap("CollectionLeagueMapButton(Clone)(Clone)");
            driver.WaitUntil(Filled, "the league's rows");
            opening = null;
            driver.Wait(4);
            driver.Tap("OK");
            driver.WaitUntil(() => ScreenReader.Find("Group goal").Count == 0, "the board gone");
            driver.Wait(1);
        }
    }

    private static bool Filled() =>
        ScreenReader.Find("Loading...").Count == 0
        && SceneLoop.FindAll<CollectionLeagueLeaderboardItem>().Count(row => row.SceneObject.ActiveInHierarchy) >= 6;
}

/// <summary>The slowest opening of the collection league's board, from the tap on its button to the rows shown.</summary>
public sealed class LeagueOpenBenchmark : IBenchmark
{
    public string Name => "league_open_ms";

    public double Measure()
    {
        var (openings, _) = LeagueBoard.Measure();
        Console.Error.WriteLine($"{Name}: {string.Join(", ", openings.Select(ms => $"{ms:0}"))} ms");
        return openings.Max();
    }
}

/// <summary>The 99th percentile of the frames while the player's row moves to its new rank on the league's board.</summary>
public sealed class LeagueFrameBenchmark : IBenchmark
{
    public string Name => "league_frame_ms_p99";

    public double Measure()
    {
        var (_, frames) = LeagueBoard.Measure();
        frames.Sort();
        return frames.Count == 0
            ? double.NaN
            : frames[Math.Min(frames.Count - 1, (int)Math.Ceiling(frames.Count * 0.99) - 1)];
    }
}
