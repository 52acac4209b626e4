using CorvaneModules.TeamChatForRureze;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Bench;

/// <summary>
/// The time, in milliseconds, from the tap on the garden's team button to the first frame that shows a member's chat
/// filled with its lines, against the local service, with the team bundle in; the slowest of several openings.
/// </summary>
public sealed class TeamOpenBenchmark : IBenchmark
{
    private const int Rounds = 4;

    // A member of an invented team, whose chat holds a day of lines.
    internal static readonly string Member = TeamMemberScript.Joined(
        "",
        16,
        """
        wait 3
        tap TeamView(Clone)/Close
        gone Online
        wait 2
        """
    );

    // What the garden's rest may show at the next start, answered as a player would.
    private static readonly (string Sign, string Button)[] Popups =
    [
        ("Teams are open!", "IntroView(Clone)/Close"),
        ("Got it", "Got it"),
        ("Barnaby's Strongbox", "Content/Frame/Close"),
        ("Stay in touch", "Not now"),
    ];

    public string Name => "team_open_ms";

    public double Measure() => PlayedGame.MeasureAfter(Member, Open, "The team screen", start: PlayedGame.FixedStart);

    private double Open(GameDriver driver)
    {
        ComeToRest(driver);
        var openings = new Openings(driver, () => !Filled(), Filled);
        for (var round = 0; round < Rounds; round++)
        {
            driver.Tap("Team");
            driver.WaitUntil(Filled, "a filled chat");
            openings.Cancel();
            driver.Wait(1);
            driver.Tap("TeamView(Clone)/Close");
            driver.WaitUntil(() => ScreenReader.Find("Online").Count == 0, "the team screen gone");
            driver.Wait(1);
        }
        return openings.Slowest(Name);
    }

    /// <summary>
    /// Starts the game, unless it has been, and answers what the garden's rest shows, until its team button stands
    /// uncovered.
    /// </summary>
    internal static void ComeToRest(GameDriver driver, bool started = false)
    {
        if (!started)
        {
            driver.WaitUntil(() => ScreenReader.FindTappable("Start") is not null, "Start");
            driver.Tap("Start");
        }
        // The garden has come to rest once its team button has stood uncovered for five seconds.
        for (int frames = 0, calm = 0; calm < 5 * 60; frames++)
        {
            if (frames > 120 * 60)
                throw new InvalidOperationException("The garden's team button never came.");
            calm = ScreenReader.FindTappable("Team") is null ? 0 : calm + 1;
            foreach (var (sign, button) in Popups)
                if (ScreenReader.FindTappable(sign) is not null && ScreenReader.FindTappable(button) is not null)
                {
                    driver.Wait(1);
                    if (ScreenReader.FindTappable(button) is not null)
                        driver.Tap(button);
                    calm = 0;
                    break;
                }
            driver.Step();
        }
    }

    /// <summary>The chat shows its lines on the team screen.</summary>
    internal static bool Filled() =>
        SceneLoop.FindAll<ChatListEntryBase>().Any(row => row.SceneObject.ActiveInHierarchy)
        && ScreenReader.Find("Online").Count > 0;
}
