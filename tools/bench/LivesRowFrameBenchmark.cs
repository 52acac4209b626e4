using CorvaneModules.RuntimeConsole;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The slowest frame, in milliseconds, without drawing, from the claim on the team inbox's lives row, while the row
/// shrinks away and the lives fly in, until the chat and the inbox have been fetched again behind it, as they are once
/// a minute while the team screen shows another tab than the chat. A member with no lives left claims the lives that
/// teammates sent while the game was closed. The slowest few go to standard error with what the screen was doing.
/// </summary>
public sealed class LivesRowFrameBenchmark : IBenchmark
{
    private const int Reported = 6;
    private const float ChatFetchedSeconds = 62;
    private const string Claim = "LivesInboxEntry(Clone)/Buttons/Claim";
    private const string EmptyInbox = "Here you will be able to see and claim extra Lives shared by your Team members.";

    // A member of an invented team whose teammates are always online asks for lives; they come in over twenty minutes
    // and wait in the profile's inbox for the next start.
    private static readonly string Member = TeamMemberScript.Joined(
        """
        service publish PiggyBankConfig.Enabled=false
        service put neighbours.json tests/scenarios/fixtures/neighbours-always-online.json
        """,
        16,
        """
        gone Please wait
        wait 3
        console Teams.RequestLives
        logged Lives requested from the team
        clock +20m
        wait 3
        tap TeamView(Clone)/Close
        gone Online
        quit
        """
    );

    public string Name => "lives_row_worst_frame_ms";

    public double Measure() =>
        PlayedGame.MeasureAfter(Member, Claimed, "The lives row", "540x960", PlayedGame.FixedStart);

    private double Claimed(GameDriver driver)
    {
        TeamOpenBenchmark.ComeToRest(driver);
        DefaultCommandHandlers.Deplete("Life");
        driver.Step();
        driver.Tap("Team");
        driver.WaitUntil(() => ScreenReader.Find("Online").Count > 0, "the team screen");
        driver.Wait(3);
        driver.Tap("Inbox");
        driver.WaitUntil(() => ScreenReader.FindTappable(Claim) is not null, "the lives row", 60);
        driver.Wait(1);

        var worst = new List<(double Milliseconds, string Stage)>();
        var frames = 0;
        var stage = "";
        var measuring = false;
        driver.Stepped += time =>
        {
            if (!measuring)
                return;
            frames++;
            var milliseconds = time.TotalMilliseconds;
            if (worst.Count == Reported && milliseconds <= worst[^1].Milliseconds)
                return;
            worst.Add((milliseconds, $"{stage}, frame {frames}"));
            worst.Sort((one, other) => other.Milliseconds.CompareTo(one.Milliseconds));
            if (worst.Count > Reported)
                worst.RemoveAt(Reported);
        };
        measuring = true;
        stage = "the lives row claimed";
        driver.Tap(Claim);
        driver.WaitUntil(() => ScreenReader.Find(EmptyInbox).Count > 0, "the lives row gone");
        // Behind the inbox the chat is fetched once a minute, and the inbox itself too: the next of each.
        stage = "the inbox at rest, the chat and the inbox fetched behind it";
        driver.Wait(ChatFetchedSeconds);
        measuring = false;

        Console.Error.WriteLine($"{Name}: the slowest of {frames} frames:");
        foreach (var (milliseconds, where) in worst)
            Console.Error.WriteLine($"  {milliseconds:0.#} ms: {where}");
        return worst.Count == 0 ? double.NaN : worst[0].Milliseconds;
    }
}
