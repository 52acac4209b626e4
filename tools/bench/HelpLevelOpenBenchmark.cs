using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The work, in milliseconds, from the press on a teammate's level help row to the help's board taking taps, measured
/// as <see cref="LevelOpenBenchmark"/> does: the frames in between less what a typical frame costs, so that the
/// animations are not counted. Two stretches are summed: from the row's Help to the help's start view, and from its
/// Play to the board; the boosters that the start view presents once in between are answered and left out.
/// </summary>
public sealed class HelpLevelOpenBenchmark : IBenchmark
{
    // A member of an invented team whose teammates ask for level help every quarter of an hour and never win. A
    // teammate asks only while no level help of theirs is open, and one stays open for a day when its tries come hours
    // apart: so until the join their tries come in minutes, and the day that the service works out at the join leaves
    // them free to ask. From the join, on a start of its own since the service reads the pace as it starts, the tries
    // are slow and the team says and does nothing but ask for level help, so that the level helps asked in the 160
    // minutes are the foot of the chat, not pushed out of its view by the lines, joins and requests made after them.
    // Once a level help shows, the team falls quiet: the timed run catches up on the hours that the clock moved past.
    // The member's drive starts at four in the afternoon: from two at night the few online mostly had a level help
    // open already.
    private static readonly string Member = TeamMemberScript.Joined(
        """
        service publish PiggyBankConfig.Enabled=false
        service put team-pace.json tests/scenarios/fixtures/team-pace-frequent-requests-quick-tries.json
        """,
        15,
        """
        service put team-pace.json tests/scenarios/fixtures/team-pace-level-requests-alone.json
        gone Please wait
        quit

        tap Start
        rest-out
        wait Team
        wait 3
        tap Team
        wait Online
        gone Please wait
        clock +160m
        wait 20
        wait Requesting help with level
        service put team-pace.json tests/scenarios/fixtures/team-pace-quiet-after-requests.json
        wait 3
        """
    );

    public string Name => "help_level_open_ms";

    public double Measure() =>
        PlayedGame.MeasureAfter(Member, Open, "The help's level", "540x960", PlayedGame.FixedStart);

    private double Open(GameDriver driver)
    {
        TeamOpenBenchmark.ComeToRest(driver);
        // As level_open_ms leaves out the process's first level, whose code, pictures and drawing come in for the first
        // time, the member plays one level of their own before helping: what is new is the help's alone.
        PlayStoryVerb.PlayUntil(driver, levels => levels >= 1 && ScreenReader.FindTappable("Team") is not null);
        TeamOpenBenchmark.ComeToRest(driver, started: true);
        // The levels that teammates ask about follow their progress on the service's date, past what the story has
        // released here: the member jumps to the last level, so that any of them can be played.
        CorvaneModules.RuntimeConsole.DefaultCommandHandlers.GotoLevel(LastLevel);
        driver.Step();
        driver.Tap("Team");
        driver.WaitUntil(() => ScreenReader.FindTappable(HelpButton) is not null, "a teammate's level help", 60);
        driver.Wait(2);

        var frames = new List<double>();
        double work = 0;
        var frameCount = 0;
        var measuring = false;
        driver.Stepped += time =>
        {
            frames.Add(time.TotalMilliseconds);
            if (!measuring)
                return;
            work += time.TotalMilliseconds;
            frameCount++;
        };
        var help = LowestLevelHelp();
        measuring = true;
        driver.Tap(help);
        driver.WaitUntil(
            () => ScreenReader.Find("New booster!").Count > 0 || StartViewShows(),
            "the help's start view"
        );
        measuring = false;
        var (toStartView, toStartViewFrames) = (work, frameCount);
        // The boosters that this level's start view presents, once, one after the other: answered until none has come
        // for two seconds.
        for (int waited = 0, calm = 0; calm < 120; waited++, calm++)
        {
            if (waited > 60 * 60)
                throw new InvalidOperationException("The help's start view never came to rest.");
            if (ScreenReader.Find("New booster!").Count > 0 || !StartViewShows())
                calm = 0;
            if (ScreenReader.FindTappable("Tap to continue") is not null)
                driver.Tap("Tap to continue");
            driver.Step();
        }
        measuring = true;
        driver.Tap("Play");
        driver.WaitUntil(() => PlayLevelVerb.FindBoard() is { IsPieceClickingEnabled: true }, "the help's board");
        measuring = false;
        var typical = PlayedGame.Median([.. frames]);
        var figure = work - frameCount * typical;
        var first = toStartView - toStartViewFrames * typical;
        Console.Error.WriteLine(
            $"{Name}: {frameCount} frames, {work:0} ms of them, typical frame {typical:0.##} ms; work {figure:0} ms, "
                + $"{first:0} to the start view and {figure - first:0} from its Play to the board"
        );
        return figure;
    }

    private const int LastLevel = 80;
    private const string HelpButton = "OtherLevelHelpsRequestMessage(Clone)/Help";
    private const string LevelText = "Requesting help with level ";

    // The Help of the row that asks about the lowest level, which the player has reached if any has been.
    private static Vector2 LowestLevelHelp()
    {
        var levels = ScreenReader
            .Texts()
            .Where(text => text.Name.StartsWith(LevelText, StringComparison.Ordinal))
            .Select(text =>
                (Level: int.TryParse(text.Name[LevelText.Length..], out var level) ? level : int.MaxValue, text.Point)
            )
            .ToList();
        return ScreenReader
                .Find(HelpButton)
                .Where(button => button.Obstacle() is null)
                .Select(button =>
                    (
                        button.Point,
                        Level: levels
                            .Where(level => level.Point.Y < button.Point.Y && button.Point.Y - level.Point.Y < 100)
                            .Select(level => level.Level)
                            .DefaultIfEmpty(int.MaxValue)
                            .Min()
                    )
                )
                .OrderBy(row => row.Level)
                .Select(row => (Vector2?)row.Point)
                .FirstOrDefault()
            ?? throw new InvalidOperationException("No teammate's level help can be pressed.");
    }

    private static bool StartViewShows() => ScreenReader.Find("One try, no life used").Count > 0;
}
