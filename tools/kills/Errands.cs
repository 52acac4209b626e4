using System.Text.RegularExpressions;
using Orvelind.Engine.Input;
using Orvelind.Tools.Driver;
using Orvelind.Tools.Events;

namespace Orvelind.Tools.Kills;

/// <summary>
/// A player out to buy and to claim: opens what the garden offers (the offers' buttons, the piggy bank, the season
/// pass, the gacha, the tournaments and leagues, the team), taps prices, the store's Buy and every claim, and plays a
/// level now and then to earn and to move on, so that the kills find every hand-over of the live half.
/// </summary>
public sealed partial class Errands(GameDriver driver, int seed, int life)
{
    /// <summary>The buttons that open what the garden offers: the kinds' and offer families' own, then the shop's,
    /// the lives' and the team's.</summary>
    private static readonly string[] Entrances =
    [
        .. FeatureKind.ErrandsOf(FeatureKind.All),
        "CoinButton(Clone)",
        "LivesButton(Clone)",
        "OpenTeamViewButton(Clone)/Button",
        // The same button once the player is in a team: the team's banner in place of the icon.
        "OpenTeamViewButton(Clone)/Banner",
        "Inbox",
        "OtherLivesRequestMessage(Clone)/Help",
        "OtherBoosterRequestMessage(Clone)/Help",
        "JoinTeamListEntry(Clone)/Join",
        "Content/Buttons/Request",
        "TasksButton(Clone)",
    ];

    /// <summary>What a buyer and claimer answers: the store's dialog, the claims, the rewards' and the gifts' buttons.</summary>
    private static readonly HashSet<string> Answers = new(StringComparer.Ordinal)
    {
        "Buy",
        "Buy Now",
        "Purchase",
        "Get the Pass",
        "Claim",
        "Claim all",
        "Collect",
        "Help",
        "Tap to open",
        "Tap to continue",
        // The gacha's reveal: a tap turns its cards, and another collects them.
        "Tap a card to turn it",
        "Tap to collect",
        "Enjoy your rewards!",
        "Great!",
        "Wonderful!",
        "Continue",
        "OK",
        "Ok",
        "Got it",
        "Got it!",
        "Save",
        "Join",
        "Request",
        // The request selector's choices: Request waits for one. A booster request is the one whose claim the player
        // sends and the service answers, so that the kills find the claim on its way; the lives that teammates send
        // for a lives request wait in the team's inbox, whose claim hands them out and uses their items.
        "Boosters",
        "Lives",
        // The team's present of the boosters claimed, which gives them as it opens.
        "Open",
    };

    /// <summary>The Claim of the player's own booster request, which the team's talk soon scrolls up out of the chat's window.</summary>
    private const string OwnBoosterClaim = "MyBoosterRequestMessage(Clone)/Claim";

    /// <summary>The garden's team button once the player is in a team.</summary>
    private const string TeamBanner = "OpenTeamViewButton(Clone)/Banner";

    /// <summary>The same button before.</summary>
    private const string TeamButton = "OpenTeamViewButton(Clone)/Button";

    /// <summary>The team inbox's row of lives that teammates sent, and its Claim.</summary>
    private const string InboxLivesRow = "LivesInboxEntry(Clone)";

    private const string InboxLivesClaim = InboxLivesRow + "/Buttons/Claim";

    // How likely a start in a team goes first to the team for lives: the random errands came to a request of lives
    // about once in a hundred and fifty starts, and never to its claim, which wants the lives in and some missing.
    private const double LivesErrandChance = 0.5;

    private const int MostFlicks = 30;
    private const float FlickLength = 300;
    private const float FlickSeconds = 0.1f;

    private readonly Random random = new(seed * 104_729 + life);

    public void Run(TimeSpan length)
    {
        var end = Time.Frame + (int)(length.TotalSeconds / GameDriver.FrameSeconds);
        var livesErrand = random.NextDouble() < LivesErrandChance;
        // First, before the other errands open their views over the team's button: closing what the rest still shows.
        for (var view = 0; livesErrand && view < 4 && !TeamAtHand(); view++)
        {
            driver.Press(Key.Escape);
            driver.Step(30);
        }
        while (Time.Frame < end && !Application.QuitRequested)
        {
            if (livesErrand && TeamButtonShows())
            {
                livesErrand = false;
                AskTheTeamForLives();
                continue;
            }
            var roll = random.NextDouble();
            // The team asks for a name before it lets a player in.
            if (ScreenReader.FindTappable("NameField/Input") is { } field)
            {
                driver.Tap(field.Point);
                new ScriptRunner(driver).Run("errands", new StringReader($"type Errand{random.Next(1000, 9999)}"));
                driver.Step(10);
            }
            // Now and then the player comes back to the garden hours later, so that tournaments, leagues and rushes
            // end and the rest hands out their rewards, and the team's requests and the season's stages come round.
            if (roll < 0.03 && ScreenReader.FindTappable("PlayButton(Clone)") is not null)
            {
                driver.Clock.Advance(TimeSpan.FromHours(random.Next(3, 31)));
                driver.Step(30);
                continue;
            }
            // The chat shows its newest lines: the player scrolls back to their own request to claim what the team
            // gave, whose claim is written down, sent and answered, and given by the present.
            if (
                roll < 0.15
                && ScreenReader.FindTappable(OwnBoosterClaim) is null
                && ScreenReader.HiddenRow(OwnBoosterClaim) is not null
            )
            {
                ClaimOwnBoosters();
                continue;
            }
            var answers = ScreenReader
                .Texts()
                .Where(text => text.Obstacle() is null && (Answers.Contains(text.Name) || Price().IsMatch(text.Name)))
                .ToList();
            var entrances = Entrances.Select(ScreenReader.FindTappable).OfType<ScreenTarget>().ToList();
            if (answers.Count > 0 && roll < 0.85)
                Tap(answers[random.Next(answers.Count)]);
            else if (entrances.Count > 0 && roll < 0.7)
                Tap(entrances[random.Next(entrances.Count)]);
            else if (roll < 0.95)
            {
                driver.Press(Key.Escape);
                driver.Step(20);
            }
            else
                PlayALevel();
        }
    }

    private void Tap(ScreenTarget target)
    {
        if (
            Environment.GetEnvironmentVariable("KILLS_ERRANDS") is not null
            || Price().IsMatch(target.Name)
            || target.Name is "Buy" or "Claim" or "Claim all" or "Help"
        )
            Console.WriteLine($"kills: start {life}, errand: {target.Name}");
        driver.Tap(target.Point);
        driver.Step(random.Next(20, 90));
    }

    private void ClaimOwnBoosters()
    {
        // A day's talk lies between: quick flicks bring it near, as a player would scroll back, and the fine approach
        // follows.
        for (var flick = 0; flick < MostFlicks && ScreenReader.HiddenRow(OwnBoosterClaim) is { } hidden; flick++)
        {
            if (
                ScreenReader.Locate(OwnBoosterClaim, hidden.List.SceneObject, hidden.List.Transform.Position)
                is not { } list
            )
                return;
            // The content follows the finger, and the screen's y grows upwards: a row above comes down to it.
            var way = hidden.Row.Transform.Position.Y > hidden.List.Transform.Position.Y ? -1 : 1;
            driver.Drag(list.Point, list.Point + new Vector2(0, way * FlickLength), FlickSeconds);
            driver.Wait(1);
        }
        try
        {
            new ScriptRunner(driver).Run("errands", new StringReader($"reach {OwnBoosterClaim}"));
        }
        catch (DriverException unreached)
        {
            Console.WriteLine(
                $"kills: start {life}, an errand's booster request was out of reach: {unreached.Message.Split('\n')[0]}"
            );
            return;
        }
        if (ScreenReader.FindTappable(OwnBoosterClaim) is not { } claim)
            return;
        Console.WriteLine($"kills: start {life}, errand: Claim of the team's boosters");
        driver.Tap(claim.Point);
        driver.Step(random.Next(20, 90));
    }

    private bool TeamAtHand() => driver.TryWait(TeamButtonShows, 2);

    private static bool TeamButtonShows() =>
        (ScreenReader.FindTappable(TeamBanner) ?? ScreenReader.FindTappable(TeamButton)) is not null;

    /// <summary>
    /// As a player short of lives: joins a team when in none, claims what teammates sent to the team's inbox, giving up
    /// a level first when the lives are full, as the inbox hands out only those that fit; with nothing there, asks the
    /// team for lives, comes back to the game an hour later, when the teammates online have sent theirs, and claims them.
    /// </summary>
    private void AskTheTeamForLives()
    {
        var script = new ScriptRunner(driver);
        try
        {
            script.Run("errands", new StringReader("close-tips"));
            if (ScreenReader.FindTappable(TeamBanner) is null && !JoinATeam())
                return;
            if (ClaimInboxLives())
                return;
            OpenTheTeam();
            script.Run("errands", new StringReader("tap Chat\nwait 1\ntap Request"));
            // A request waits for the cooldown of the last, and for boosters given to be claimed: it then says so.
            if (!driver.TryWait(() => ScreenReader.FindTappable("Lives") is not null, 5))
            {
                Console.WriteLine($"kills: start {life}, errand: the team takes no request of lives now");
                CloseWhatCovers();
                CloseTheTeam();
                return;
            }
            Console.WriteLine($"kills: start {life}, errand: a request of lives");
            driver.Tap("Lives");
            driver.Step(20);
            // The choice, then the selector's own Request sends it.
            if (ScreenReader.FindTappable("Request") is { } send)
                driver.Tap(send.Point);
            driver.TryWait(() => ScreenReader.Find("Ask your team").Count == 0, 10);
            driver.Step(60);
            CloseTheTeam();
            driver.Clock.Advance(TimeSpan.FromHours(1));
            // Back in the game, which reads the profile's inbox as it resumes.
            script.Run("errands", new StringReader("window minimise\nwait 1\nwindow restore\nwait 3"));
            ClaimInboxLives();
        }
        catch (DriverException lost)
        {
            Console.WriteLine(
                $"kills: start {life}, an errand for the team's lives did not come round: {lost.Message.Split('\n')[0]}"
            );
            driver.Press(Key.Escape);
            driver.Step(20);
        }
    }

    /// <summary>As the team's screens ask: a name for the profile, past the introduction, the first team listed.</summary>
    /// <returns>True once in a team, its view open.</returns>
    private bool JoinATeam()
    {
        driver.Tap(TeamButton);
        driver.Step(90);
        if (ScreenReader.FindTappable("NameField/Input") is { } field)
        {
            driver.Tap(field.Point);
            new ScriptRunner(driver).Run(
                "errands",
                new StringReader($"type Errand{random.Next(1000, 9999)}\ntap Save\nwait 2")
            );
        }
        if (driver.TryWait(() => ScreenReader.FindTappable("Continue") is not null, 5))
        {
            driver.Tap("Continue");
            driver.Step(60);
        }
        if (!driver.TryWait(() => ScreenReader.FindTappable("JoinTeamListEntry(Clone)/Join") is not null, 10))
            return false;
        Console.WriteLine($"kills: start {life}, errand: joins a team for its lives");
        new ScriptRunner(driver).Run(
            "errands",
            new StringReader("tap JoinTeamListEntry(Clone)/Join\nwait Online\ngone Please wait\nwait 1")
        );
        CloseWhatCovers();
        return true;
    }

    /// <summary>True when the inbox held lives, whether or not they fitted.</summary>
    private bool ClaimInboxLives()
    {
        OpenTheInbox();
        if (ScreenReader.Find(InboxLivesRow).Count == 0)
        {
            if (Environment.GetEnvironmentVariable("KILLS_ERRANDS") is not null)
                Console.WriteLine(
                    $"kills: start {life}, the team's inbox reads: {string.Join(" | ", ScreenReader.Texts().Select(text => text.Name))}"
                );
            return false;
        }
        // With the lives full the row says so in place of its Claim: a level given up makes room.
        if (ScreenReader.FindTappable(InboxLivesClaim) is null)
        {
            CloseTheTeam();
            GiveUpALevel();
            OpenTheInbox();
        }
        if (ScreenReader.FindTappable(InboxLivesClaim) is { } claim)
        {
            Console.WriteLine($"kills: start {life}, errand: Claim of the team's lives");
            driver.Tap(claim.Point);
            driver.Step(random.Next(60, 120));
        }
        CloseTheTeam();
        return true;
    }

    private void OpenTheTeam()
    {
        // A view of the rest may have come over the garden meanwhile: closed as a player would.
        for (
            var view = 0;
            view < 4
                && ScreenReader.Find("TeamView(Clone)").Count == 0
                && !driver.TryWait(() => ScreenReader.FindTappable(TeamBanner) is not null, 2);
            view++
        )
        {
            driver.Press(Key.Escape);
            driver.Step(30);
        }
        if (ScreenReader.Find("TeamView(Clone)").Count == 0)
            new ScriptRunner(driver).Run("errands", new StringReader($"tap {TeamBanner}\nwait Inbox\nwait 1"));
        CloseWhatCovers();
    }

    private void OpenTheInbox()
    {
        OpenTheTeam();
        new ScriptRunner(driver).Run("errands", new StringReader("tap Inbox"));
        // Its rows come as the inbox is fetched.
        driver.TryWait(() => ScreenReader.Find(InboxLivesRow).Count > 0, 5);
    }

    private void CloseTheTeam()
    {
        CloseWhatCovers();
        if (ScreenReader.FindTappable("TeamView(Clone)/Close") is not null)
            new ScriptRunner(driver).Run("errands", new StringReader("tap TeamView(Clone)/Close\nwait 1"));
    }

    /// <summary>What the team shows over itself as it is first seen: its welcome, a teammate's news.</summary>
    private void CloseWhatCovers()
    {
        string[] ways = ["Tap to continue", "Got it", "Got it!", "OK", "Ok", "Great!"];
        for (
            var view = 0;
            view < 5 && ways.Select(ScreenReader.FindTappable).OfType<ScreenTarget>().FirstOrDefault() is { } way;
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
        var level = new ScriptRunner(driver);
        level.Run("errands", new StringReader("tap PlayButton(Clone)\nwait Choose your boosters"));
        // A booster that the level unlocks is shown over its start first, until a tap.
        if (driver.TryWait(() => ScreenReader.FindTappable("BoosterUnlockedView(Clone)/TapArea") is not null, 1))
            level.Run("errands", new StringReader("tap BoosterUnlockedView(Clone)/TapArea\nwait 1"));
        level.Run("errands", new StringReader("tap Play\nwait Moves\nplay-level 3\ntap Pause\ntap Leave"));
        // One Give Up for the level, and one more for each event that warns what giving up loses.
        for (
            var warning = 0;
            warning < 4 && driver.TryWait(() => ScreenReader.FindTappable("Give Up") is not null, 5);
            warning++
        )
        {
            driver.Tap("Give Up");
            driver.Step(30);
        }
        driver.TryWait(() => ScreenReader.FindTappable(TeamBanner) is not null, 20);
    }

    // To earn coins, points and tokens, and to reach the levels where the features open.
    private void PlayALevel()
    {
        try
        {
            new ScriptRunner(driver).Run("errands", new StringReader("play-on 1"));
        }
        catch (DriverException lost)
        {
            // An errand can leave a view that the story's player does not know; the next errand closes it.
            Console.WriteLine(
                $"kills: start {life}, an errand's level did not come round: {lost.Message.Split('\n')[0]}"
            );
            driver.Press(Key.Escape);
            driver.Step(20);
        }
    }

    [GeneratedRegex(@"€\s?\d")]
    private static partial Regex Price();
}
