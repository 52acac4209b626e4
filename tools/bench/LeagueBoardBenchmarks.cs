using CorvaneModules.CollectionLeague;
using Orvelind.Desktop;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// A tournament's board against the local service: a player who has seen it once starts the game again, and between
/// openings the clock moves on three hours, so that the rivals pass the player and each opening moves the player's row
/// from the rank seen last to another. The clock starts on a fixed date, whose week the rivals' tokens follow. Each opening is timed from the tap on the board's map button to the first frame
/// with its rows in, and each frame of the three seconds after it, while the row moves.
/// </summary>
/// <param name="Answers">What the board may show over itself before it can be closed, such as a group goal's gift,
/// each answered by its button.</param>
internal sealed record BoardTiming(
    string Member,
    string Button,
    string Close,
    string Shown,
    Func<bool> Filled,
    params (string Sign, string Button)[] Answers
)
{
    private const int Openings = 4;

    public (List<double> Openings, List<double> MoveFrames) Measure()
    {
        using var profile = PlayedGame.Prepared(Member, start: PlayedGame.FixedStart);
        List<double> openings = [];
        List<double> frames = [];
        var code = DrivenGame.Run(
            new LaunchOptions(profile.Folder),
            seed: 1,
            driver => Open(driver, openings, frames),
            start: PlayedGame.FixedStart
        );
        return code == 0 && openings.Count > 0
            ? (openings, frames)
            : throw new InvalidOperationException($"The board behind {Button} could not be timed.");
    }

    private void Open(GameDriver driver, List<double> openings, List<double> frames)
    {
        driver.WaitUntil(() => ScreenReader.FindTappable("Start") is not null, "Start");
        driver.Tap("Start");
        driver.WaitUntil(() => ScreenReader.FindTappable(Button) is not null, "the board's button");
        driver.Wait(5);
        var moving = 0;
        // Before the openings' own, so that the frame that shows the rows is not one of the move's.
        driver.Stepped += time =>
        {
            if (moving <= 0)
                return;
            frames.Add(time.TotalMilliseconds);
            moving--;
        };
        var timed = new Openings(driver, () => !Filled(), Filled);
        timed.Opened += () => moving = 3 * 60;
        for (var round = 0; round < Openings; round++)
        {
            driver.Clock.Advance(TimeSpan.FromHours(3));
            driver.Tap(Button);
            driver.WaitUntil(Filled, "the board's rows");
            timed.Cancel();
            driver.Wait(4);
            AnswerUntilClosable(driver);
            driver.Tap(Close);
            driver.WaitUntil(() => ScreenReader.Find(Shown).Count == 0, "the board gone");
            driver.Wait(1);
        }
        openings.AddRange(timed.Timed.Select(one => one.Milliseconds));
    }

    private void AnswerUntilClosable(GameDriver driver)
    {
        for (var seconds = 0; seconds < 30 && ScreenReader.FindTappable(Close) is null; seconds++)
        {
            foreach (var (sign, button) in Answers)
                if (ScreenReader.FindTappable(sign) is not null && ScreenReader.FindTappable(button) is not null)
                {
                    driver.Tap(button);
                    break;
                }
            driver.Wait(1);
        }
    }

    public static double Percentile99(List<double> frames)
    {
        frames.Sort();
        return frames.Count == 0
            ? double.NaN
            : frames[Math.Min(frames.Count - 1, (int)Math.Ceiling(frames.Count * 0.99) - 1)];
    }
}

/// <summary>The collection league's board, in a bucket of fifty whose invented players have collected for half a
/// day.</summary>
internal static class LeagueBoard
{
    // A player in the league, who has named a profile and seen the board once (the qualification's OK opens the board,
    // which asks for the profile first); the rivals' day starts at the same hour on every run.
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
        wait Create Profile
        wait 1
        tap Save
        gone Create Profile
        wait Group goal
        wait 4
        tap OK
        gone Group goal
        wait 2
        """;

    public static (List<double> Openings, List<double> MoveFrames) Measure() =>
        new BoardTiming(
            Member,
            "CollectionLeagueMapButton(Clone)(Clone)",
            "OK",
            "Group goal",
            () =>
                ScreenReader.Find("Loading...").Count == 0
                && SceneLoop.FindAll<CollectionLeagueLeaderboardItem>().Count(row => row.SceneObject.ActiveInHierarchy)
                    >= 6
        ).Measure();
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
        return BoardTiming.Percentile99(frames);
    }
}
