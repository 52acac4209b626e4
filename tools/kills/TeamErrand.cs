using Corvane;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.TimeTracking;
using Orvelind.Engine.Input;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Kills;

/// <summary>
/// A buyer who goes to the team: joins a team when in none, and either asks for help with the level it is at, or,
/// short of lives, claims what teammates sent to the team's inbox, giving up a level first when the lives are full, as
/// the inbox hands out only those that fit; with nothing there, asks the team for lives, comes back to the game an hour
/// later, when the teammates online have sent theirs, and claims them.
/// </summary>
public sealed class TeamErrand(GameDriver driver, Random random, int life)
{
    /// <summary>The garden's team button once the player is in a team.</summary>
    private const string TeamBanner = "OpenTeamViewButton(Clone)/Banner";

    /// <summary>The same button before.</summary>
    private const string TeamButton = "OpenTeamViewButton(Clone)/Button";

    private const string TeamView = "TeamView(Clone)";

    /// <summary>The garden's own Play, uncovered only where nothing lies over the garden.</summary>
    private const string GardenPlay = "MainMapButtonsView/Play";

    private const string NameField = "NameField/Input";

    /// <summary>The team inbox's row of lives that teammates sent, and its Claim.</summary>
    private const string InboxLivesRow = "LivesInboxEntry(Clone)";

    private const string InboxLivesClaim = InboxLivesRow + "/Buttons/Claim";

    /// <summary>The chat's button that asks the team to play the player's level, and what the chat says once asked.</summary>
    private const string LevelHelpButton = "Level Help";

    private const string LevelHelpAsked = "Requesting help with level";

    /// <summary>What the button says where the level was never tried.</summary>
    private const string TryTheLevelFirst = "Try the level before requesting help.";

    // How likely the errand asks for level help rather than lives: the random errands never came to it, and so the
    // kills never to the claim that the garden's rest makes of it once a teammate beat the level.
    private const double LevelHelpChance = 0.35;

    // The garden's rest goes on showing its views in turn under what the player opened between two of them: a view
    // that stays over the wanted button this long came to stay, and the back key closes it.
    private const float CoveredSeconds = 1.5f;

    // Beyond this many views closed over one button the errand is lost among views it does not know.
    private const int MostCovers = 4;

    // A rest that runs may show this many views in turn, each closed as it comes.
    private const int MostRestViews = 12;

    private const float ReachSeconds = 10;

    /// <summary>The timer of the unlimited lives.</summary>
    private const string UnlimitedLives = "InfiniteLivesTimeStamp";

    // Lives that teammates sent stay in the inbox, but the live events move on as the player is away: a few days of
    // unlimited lives bought in a row are waited out, no more.
    private static readonly TimeSpan MostUnlimitedWait = TimeSpan.FromDays(3);

    /// <summary>The answers that close what the team shows over itself as it is first seen: its welcome, a teammate's news.</summary>
    private static readonly string[] Acknowledgements = ["Tap to continue", "Got it", "Got it!", "OK", "Ok", "Great!"];

    private readonly ScriptRunner script = new(driver);

    /// <summary>True when the team's screen was reached, whatever the team had to give.</summary>
    public bool Run()
    {
        try
        {
            script.Run("errands", new StringReader("close-tips"));
            if (!BackInTheGarden())
                return GiveUp("the garden's team button is not at hand this start");
            if (ScreenReader.FindTappable(TeamBanner) is null && !JoinATeam())
                return GiveUp("no team to join this start");
            if (random.NextDouble() < LevelHelpChance)
            {
                AskForLevelHelp();
                return true;
            }
            if (ClaimInboxLives())
                return true;
            AskForLives();
            return true;
        }
        catch (Unreached unreached)
        {
            return GiveUp(unreached.Message);
        }
        catch (DriverException lost)
        {
            return GiveUp($"did not come round: {lost.Message.Split('\n')[0]}");
        }
    }

    private bool GiveUp(string why)
    {
        Console.WriteLine($"kills: start {life}, the errand for the team's lives gives up: {why}");
        if (Environment.GetEnvironmentVariable("KILLS_ERRANDS") is not null)
            Console.WriteLine(
                $"kills: start {life}, the screen reads: {string.Join(" | ", ScreenReader.Texts().Select(text => text.Name))}; the team's button: {string.Join(", ", ScreenReader.Find(TeamButton).Concat(ScreenReader.Find(TeamBanner)).Select(target => target.Obstacle() ?? "uncovered"))}; views: {ScreenReader.OpenViews()}"
            );
        // Out of what the errand left open, so that the other errands begin from the garden.
        for (var view = 0; view < MostCovers && !driver.TryWait(InTheGarden, 2); view++)
        {
            driver.Press(Key.Escape);
            driver.Step(30);
        }
        return false;
    }

    /// <summary>
    /// The views of the garden's rest all had their turn, closed as a story player does, and the team's button shows
    /// uncovered; with a view of the errands' own left open, the back key closes it first.
    /// </summary>
    private bool BackInTheGarden()
    {
        for (var view = 0; ; view++)
        {
            if (RestRuns())
                RestUntilVerb.CloseRest(driver, null);
            // In the garden itself the back key asks whether to leave the game.
            if (driver.TryWait(InTheGarden, 2))
                return driver.TryWait(TeamButtonShows, 2);
            if (view == MostCovers)
                return false;
            driver.Press(Key.Escape);
            driver.Step(30);
        }
    }

    private bool RestRuns() => driver.MapRestsStarted > driver.MapRestsEnded;

    private static bool InTheGarden() => ScreenReader.FindTappable(GardenPlay) is not null;

    private static bool TeamButtonShows() =>
        (ScreenReader.FindTappable(TeamBanner) ?? ScreenReader.FindTappable(TeamButton)) is not null;

    /// <summary>
    /// Waits until the text or object shows uncovered and at rest, closing with the back key what comes over it and
    /// stays; null when it does not come.
    /// </summary>
    private ScreenTarget? Reach(string name, float seconds = ReachSeconds)
    {
        var (covers, covered) = (0, 0f);
        ScreenTarget? before = null;
        for (var left = seconds; left > 0 && !Application.QuitRequested; left -= GameDriver.FrameSeconds)
        {
            if (ScreenReader.FindTappable(name) is { } found)
            {
                // Views slide in and rows settle: a button is pressed once it stands still.
                if (before is not null && (found.Point - before.Point).Length() < 2)
                    return found;
                before = found;
            }
            // The team chat's tips, which the back key leaves, close by their own way out.
            else if (driver.Uncover?.Invoke(name) == true)
                (before, covered) = (null, 0);
            else
            {
                before = null;
                covered = ScreenReader.Find(name).Count > 0 ? covered + GameDriver.FrameSeconds : 0;
                if (covered >= CoveredSeconds && covers < (RestRuns() ? MostRestViews : MostCovers))
                {
                    Console.WriteLine(
                        $"kills: start {life}, errand: closes what covers {name} ({ScreenReader.Find(name)[0].Obstacle()}){(Environment.GetEnvironmentVariable("KILLS_ERRANDS") is null ? "" : $"; views: {ScreenReader.OpenViews()}")}"
                    );
                    driver.Press(Key.Escape);
                    driver.Step(30);
                    // The wanted view has its time again once another came over it.
                    (covers, covered, left) = (covers + 1, 0, seconds);
                    continue;
                }
            }
            driver.Step();
        }
        return null;
    }

    private void Press(string name, float seconds = ReachSeconds) =>
        driver.Tap(
            (Reach(name, seconds) ?? throw new Unreached($"'{name}' did not show uncovered within {seconds} s")).Point
        );

    /// <summary>As the team's screens ask: a name for the profile, past the introduction, the first team listed.</summary>
    /// <returns>True once in a team, its view open.</returns>
    private bool JoinATeam()
    {
        Press(TeamButton);
        // A profile with no name is asked for one first.
        if (Reach(NameField, 3) is not null)
            Name();
        if (Reach("Continue", 5) is { } next)
        {
            driver.Tap(next.Point);
            driver.Step(60);
        }
        if (Reach("JoinTeamListEntry(Clone)/Join") is not { } join)
            return false;
        Console.WriteLine($"kills: start {life}, errand: joins a team for its lives");
        driver.Tap(join.Point);
        // The team shows under the join's wait message, which takes the taps until it goes.
        script.Run("errands", new StringReader("wait Online\ngone Please wait\nwait 1"));
        CloseWhatCovers();
        return true;
    }

    /// <summary>Types a name into the profile's field once it takes the typing, and saves it.</summary>
    private void Name()
    {
        for (var tries = 0; TextEntry.Active is null; tries++)
        {
            if (tries == MostCovers)
                throw new Unreached("the profile's name field does not take the typing");
            Press(NameField);
            driver.TryWait(() => TextEntry.Active is not null, 1);
        }
        InputQueue.Type($"Errand{random.Next(1000, 9999)}");
        driver.Step(2);
        Press("Save");
        driver.Wait(2);
    }

    /// <summary>True when the inbox held lives, whether or not they fitted.</summary>
    private bool ClaimInboxLives()
    {
        OpenTheInbox();
        if (ScreenReader.Find(InboxLivesRow).Count == 0)
        {
            Console.WriteLine($"kills: start {life}, errand: no lives in the team's inbox");
            CloseTheTeam();
            return false;
        }
        // With the lives full the row says so in place of its Claim: a level given up makes room.
        if (Reach(InboxLivesClaim, 2) is null)
        {
            CloseTheTeam();
            // While the lives are unlimited a level given up costs none: the player comes back once they ran out.
            if (UnlimitedLivesLeft() is { } left)
            {
                Console.WriteLine($"kills: start {life}, errand: comes back for the team's lives in {left:g}");
                driver.Clock.Advance(left + TimeSpan.FromMinutes(1));
                script.Run("errands", new StringReader("window minimise\nwait 1\nwindow restore\nwait 3"));
            }
            Console.WriteLine($"kills: start {life}, errand: gives up a level to make room for the team's lives");
            GiveUpALevel();
            OpenTheInbox();
        }
        if (Reach(InboxLivesClaim, 5) is { } claim)
        {
            Console.WriteLine($"kills: start {life}, errand: Claim of the team's lives");
            driver.Tap(claim.Point);
            driver.Step(random.Next(60, 120));
        }
        else
            // As while the lives are unlimited, when a level given up costs none.
            Console.WriteLine(
                $"kills: start {life}, errand: the team's lives still do not fit, at {InventoryManager.Instance?.Lives} lives{(UnlimitedLivesLeft() is { } left ? $", unlimited for {left:g}" : "")}"
            );
        CloseTheTeam();
        return true;
    }

    /// <summary>How long the unlimited lives run on, if they do and end within the days that the errand waits.</summary>
    private TimeSpan? UnlimitedLivesLeft()
    {
        if (DefaultCommandHandlers.TimeTracker?.SecondsLeft(UnlimitedLives) is not (> 0 and var seconds))
            return null;
        var left = TimeSpan.FromSeconds(seconds);
        if (left < MostUnlimitedWait)
            return left;
        Console.WriteLine($"kills: start {life}, errand: the lives are unlimited for {left:g} more");
        return null;
    }

    private void AskForLives()
    {
        OpenTheTeam();
        Press("Chat");
        driver.Wait(1);
        Press("Request");
        // A request waits for the cooldown of the last, and for boosters given to be claimed: it then says so.
        if (Reach("Lives", 5) is not { } lives)
        {
            Console.WriteLine($"kills: start {life}, errand: the team takes no request of lives now");
            CloseTheTeam();
            return;
        }
        Console.WriteLine($"kills: start {life}, errand: a request of lives");
        driver.Tap(lives.Point);
        driver.Step(20);
        // The choice, then the selector's own Request sends it.
        if (Reach("Request", 2) is { } send)
            driver.Tap(send.Point);
        driver.TryWait(() => ScreenReader.Find("Ask your team").Count == 0, 10);
        driver.Step(60);
        CloseTheTeam();
        driver.Clock.Advance(TimeSpan.FromHours(1));
        // Back in the game, which reads the profile's inbox as it resumes.
        script.Run("errands", new StringReader("window minimise\nwait 1\nwindow restore\nwait 3"));
        ClaimInboxLives();
    }

    /// <summary>
    /// Asks the team to play the level the player is at, trying it first where it was never tried, then comes back to
    /// the game hours later, when teammates online have played it: the garden's rest then shows the claim of a level
    /// beaten, which the errands and the next starts' rests answer.
    /// </summary>
    private void AskForLevelHelp()
    {
        var answer = RequestLevelHelp();
        if (answer == LevelHelpAnswer.TryFirst)
        {
            CloseTheTeam();
            Console.WriteLine($"kills: start {life}, errand: gives up a level to ask the team for help with it");
            GiveUpALevel();
            answer = RequestLevelHelp();
        }
        if (answer != LevelHelpAnswer.Asked)
        {
            // The cooldown of the last request, a request still open, or level help not running.
            Console.WriteLine($"kills: start {life}, errand: the team takes no request of level help now ({answer})");
            CloseTheTeam();
            return;
        }
        Console.WriteLine($"kills: start {life}, errand: a request of level help");
        driver.Wait(1);
        CloseTheTeam();
        // Teammates try it one after another while they play, a few an hour at the busiest hours and none at night.
        driver.Clock.Advance(TimeSpan.FromHours(random.Next(3, 13)));
        script.Run("errands", new StringReader("window minimise\nwait 1\nwindow restore\nwait 3"));
    }

    private enum LevelHelpAnswer
    {
        Asked,
        TryFirst,
        Refused,
    }

    private LevelHelpAnswer RequestLevelHelp()
    {
        OpenTheTeam();
        Press("Chat");
        driver.Wait(1);
        Press(LevelHelpButton, 5);
        // The request goes to the service before the chat shows it, and the bubble of a refusal before may still stand.
        return driver.TryWait(() => ScreenReader.Find(LevelHelpAsked).Count > 0, 5) ? LevelHelpAnswer.Asked
            : ScreenReader.Find(TryTheLevelFirst).Count > 0 ? LevelHelpAnswer.TryFirst
            : LevelHelpAnswer.Refused;
    }

    private void OpenTheTeam()
    {
        if (ScreenReader.Find(TeamView).Count == 0)
        {
            if (!BackInTheGarden())
                throw new Unreached("the garden's team button did not come back");
            Press(TeamBanner);
            if (Reach("Inbox") is null)
                throw new Unreached("the team's screen did not open");
            driver.Wait(1);
        }
        CloseWhatCovers();
    }

    private void OpenTheInbox()
    {
        OpenTheTeam();
        Press("Inbox");
        // Its rows come as the inbox is fetched.
        driver.TryWait(() => ScreenReader.Find(InboxLivesRow).Count > 0, 5);
    }

    private void CloseTheTeam()
    {
        CloseWhatCovers();
        if (Reach($"{TeamView}/Close", 2) is { } close)
        {
            driver.Tap(close.Point);
            driver.Wait(1);
        }
    }

    /// <summary>What the team shows over itself as it is first seen: its welcome, a teammate's news.</summary>
    private void CloseWhatCovers()
    {
        for (
            var view = 0;
            view < MostCovers
                && Acknowledgements.Select(ScreenReader.FindTappable).OfType<ScreenTarget>().FirstOrDefault()
                    is { } way;
            view++
        )
        {
            driver.Tap(way.Point);
            driver.Step(30);
        }
    }

    /// <summary>A few moves of the next level, then Leave and Give Up, which costs a life.</summary>
    private void GiveUpALevel()
    {
        if (!BackInTheGarden())
            throw new Unreached("the garden did not come back to play a level from");
        Press("PlayButton(Clone)");
        if (Reach("Choose your boosters") is null)
            throw new Unreached("the level's start did not show");
        // A booster that the level unlocks is shown over its start first, until a tap.
        if (Reach("BoosterUnlockedView(Clone)/TapArea", 1) is { } unlocked)
        {
            driver.Tap(unlocked.Point);
            driver.Wait(1);
        }
        script.Run("errands", new StringReader("tap Play\nwait Moves\nplay-level 3\ntap Pause\ntap Leave"));
        // One Give Up for the level, and one more for each event that warns what giving up loses.
        for (var warning = 0; warning < MostCovers && Reach("Give Up", 5) is { } giveUp; warning++)
        {
            driver.Tap(giveUp.Point);
            driver.Step(30);
        }
        driver.TryWait(TeamButtonShows, 20);
    }

    /// <summary>A step of the errand that the screen did not offer: the errand gives up, and the start plays on.</summary>
    private sealed class Unreached(string message) : Exception(message);
}
