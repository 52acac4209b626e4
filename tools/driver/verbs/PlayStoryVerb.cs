using System.Globalization;
using Code.GameUI.PlayButton;
using CorvaneModules.BriskUi;
using CorvaneModules.EndgameTournament;
using Match3.Logic;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Input;
using Orvelind.Tools.Events;

namespace Orvelind.Tools.Driver;

/// <summary>
/// Plays on as a player would, by taps alone, until a text shows: levels are played by the bot, the story's tasks are
/// bought with the stars they earn, its scenes are watched or skipped, a bonus level that the play button offers is
/// played, and spent lives are waited for.
/// </summary>
public sealed class PlayStoryVerb : IDriverVerb
{
    /// <summary>How long the screen may stay without anything the player knows how to answer.</summary>
    private const float StuckSeconds = 60f;

    /// <summary>What the player waits for when the lives have run out.</summary>
    private static readonly TimeSpan LifeRefill = TimeSpan.FromHours(3);

    /// <summary>The least wait for lives that is worth it: about a life's coming back.</summary>
    private static readonly TimeSpan ShortestLifeWait = TimeSpan.FromMinutes(25);

    /// <summary>What a player keeps free before the time they have to stop by, for the level they play after a wait and
    /// the garden's rest after it.</summary>
    private static readonly TimeSpan BeforeStopping = TimeSpan.FromMinutes(20);

    /// <summary>How long a player whose lives have run out waits for them: the whole refill, or as much of it as leaves
    /// room before the time they stop by; none when that leaves less than a life's wait.</summary>
    public static TimeSpan? LifeWait(DateTimeOffset now, DateTimeOffset? by)
    {
        if (by is not { } end)
            return LifeRefill;
        var room = end - BeforeStopping - now;
        return room >= ShortestLifeWait ? (room < LifeRefill ? room : LifeRefill) : null;
    }

    /// <summary>
    /// What is answered, in this order: the first line whose sign is on the screen is answered, once its button is still.
    /// A sign without a button taps the sign itself.
    /// </summary>
    internal static readonly (string Sign, string? Button)[] Answers = AnswersOf(FeatureKind.All);

    /// <summary>The answers, with those of each kind in its place.</summary>
    public static (string Sign, string? Button)[] AnswersOf(IReadOnlyList<FeatureKind> kinds) =>
        [
            // The daily gift, whose whole view is a skip that hurries its animations: its claim is waited for.
            ("Come back every day for a gift!", "Claim"),
            // A purchase that the store settled after the game had closed during it: its items are in, the note is read.
            ("purchase was resolved and has been added to your inventory", "Great!"),
            // A progression gift's offer to double it, over the aftermath's skip: declined, the gift as it is kept.
            ("Or close to keep what you have", "DoubleUpRewardOfferView(Clone)/Close"),
            ("Skip", null),
            ("Tap to continue", null),
            ("Tap to open", null),
            // An opened gift, as a tournament group's goal gives at the board.
            ("Enjoy your rewards!", null),
            ("Tap to go on", null),
            ("Touch to see the change", null),
            ("Touch to see the garden now", null),
            ("Tap here!", "TapView/Target"),
            ("Tap a star to rate this day", "Star5"),
            ("How was your day?", "Send"),
            // While a themed story runs, its own out-of-moves view stands for the garden's.
            ("ThemedOutOfMovesView/Close", null),
            ("Out of Moves!", "OutOfMovesView/Close"),
            ("Give Up?", "Give Up"),
            // The leagues' boards and ends, before the tournament's "Group goal", whose words their boards show too.
            .. FeatureKind.StoryAnswers(kinds, StorySlot.LeagueBoards),
            ("More stars!", "Play"),
            // A themed zone's view for too few of its stars: its Play plays the next main level, which earns one.
            .. ThemedZones.Events.Select(zone => (zone.MoreStars, (string?)"Play")),
            // The level start's goals, and not the leagues' group goal displays of that name.
            ("LevelStartView/Goals", "Play"),
            (StoryDone, "LocationHubView/Close"),
            ("Spend stars to wake the garden", "Price"),
            // A themed zone's list, before the quick shop's offer that it shows too is taken for a rest's offer to close.
            .. ThemedZones.Events.Select(zone => (zone.ListHeading, (string?)ZoneTasks)),
            ("Every level you win gives a star. Play one to earn it!", "Play"),
            // The live events' popups at the map's rest: a player who only follows the story closes an offer and the
            // piggy bank, takes a tournament's start as it comes and closes its board.
            .. FeatureKind.StoryAnswers(kinds, StorySlot.RestOffers),
            ("Double Stars Ended", "DoubleStarsEndedView(Clone)/Ok"),
            // The level calendar opens itself at the rest: its introductions are read and its board closed.
            ("LevelCalendarPopupInfoView(Clone)/Ok", null),
            ("LevelCalendarInfoView(Clone)/Ok", null),
            ("LevelCalendarView(Clone)/Close", null),
            // Support's answers wait for the player who writes to it; one who only follows the story reads them later.
            ("Support has answered you", "Later"),
            // The prompt for notifications, where the device is not registered for them.
            ("Stay in touch", "Not now"),
            // A survey's invitation, before its "Let's go!" is taken for another view's: a story player declines it.
            ("SurveyIntroductionView(Clone)/No", null),
            // The rating prompt on every 25th level: dismissed, it asks again at a later one.
            ("Enjoying the garden?", "Content/Frame/Close"),
            // The season pass's main view opens by itself once a season; its reminders are declined.
            // A season's end gives what was reached and never claimed; Claim is its only way on.
            ("SeasonPassEndedView(Clone)/Claim", null),
            // Near the season's end the reminder names the pass in its own words, "Get the pass now", over a view without the
            // main view's header.
            ("The season ends soon!", "Not now"),
            ("Get the Pass", "Header/Close"),
            ("Season Pass active!", "Header/Close"),
            ("Not now", null),
            ("Let's go!", null),
            // The teams' intro, once teams are unlocked: a player who only follows the story stays in the garden.
            ("Teams are open!", "IntroView(Clone)/Close"),
            ("Ask your team for Level Help", "LevelHelpIntroView(Clone)/Close"),
            // The team's chat points once at the first teammate's request that the player may try, and once at the
            // first booster request that they may help: read and closed.
            ("Your teammate is stuck on a level", "PlayLevelHelpTutorialView(Clone)/Continue"),
            ("Your teammate needs boosters", "BoosterHelpTutorialView(Clone)/Continue"),
            // A teammate beat the level the player asked help with: its star is claimed.
            ("beat the level for you!", "Claim"),
            // Every teammate tried the level in vain: a story player does not ask again.
            ("Your teammates tried your level but could not beat it this time", "AllAttemptsFailedView/Close"),
            // A league's run between levels, then its rewards taken.
            .. FeatureKind.StoryAnswers(kinds, StorySlot.LeagueRuns),
            ("Claim Reward!", null),
            ("Reward for entering", "OK"),
            // The week's tournament: its rules are read, its qualifying goal closed, its board closed, its prize claimed.
            ("Got it!", null),
            ("to enter the tournament with other players", "AttemptsTournamentQualificationView/Content/Frame/Close"),
            ("You have qualified for the tournament!", "OK"),
            ("Create Profile", "Save"),
            ("Claim your prize.", "Claim"),
            // The tournaments' boards.
            .. FeatureKind.StoryAnswers(kinds, StorySlot.TournamentBoards),
            ("Group goal", "AttemptsTournamenMapViewWithTiers/Content/Frame/Close"),
            ("this tournament ends here for you", "Collect"),
            ("Continue", null),
            // The leagues' explanations are closed.
            .. FeatureKind.StoryAnswers(kinds, StorySlot.LeagueExplanations),
            ("Back to the garden", null),
            ("Win levels in a row at the first try, and start every level with free boosters!", "HotStreakInfoView/Ok"),
            // A streak's tier reached: the boosters it brings are taken to the next level.
            ("HotStreakRewardView(Clone)/Ok", null),
            // The races' info views, once each: closed by their own buttons, whatever they say.
            .. FeatureKind.StoryAnswers(kinds, StorySlot.RaceInfos),
            // Beginners luck: its info view and its chests are closed, a chest won opened, the levels' end prize claimed.
            ("Fill a chest with medals to win it!", "BeginnersLuckInfoView/Ok"),
            ("BeginnersLuckProgressView/Content/Frame/Close", null),
            ("You have played every level!", "Claim"),
            // The winter fair tells of itself once a run at the map's rest, and says goodbye when its time is up; before the
            // tasks' answer, as its messages speak of tasks.
            ("The Winter Fair is open!", "Wonderful!"),
            ("Your festival stars left over become a gift", "Collect"),
            ("The fair has packed its stalls", "Goodbye!"),
            ("A new fair day!", "ThemedNewChapterAvailable/Content/Frame/Close"),
            ("Enough festival stars!", "ThemedTokensLimiterView/Content/Frame/Close"),
            // The seasonal tutorial points at the fair's button once: a story player follows it and puts the fair off. It
            // comes before the tasks' answer: while it points, the tasks button is shown but takes no tap.
            ("The Winter Fair waits beyond the garden", "Left/MapLeft/FeatureAccessButton(Clone)/Face/Button"),
            // Every released level won: the garden says so, and a player goes on with what is left to play.
            ("EndOfLevelContentView(Clone)/Close", null),
            ("Tasks", null),
            // The lucky tree's intro comes once an instance, at the rest after level 12; a story player closes it.
            ("Win levels to earn lucky tokens", "GachaIntroView/Close"),
            // An intro taken with Continue opens the tree itself, which such a player closes again.
            ("GachaMainView(Clone)/Close", null),
            // A tree that ended with complete sets unclaimed: their rewards are taken. Its close and the back key only
            // ask whether to leave them, and the question's back key returns to the view.
            ("The Lucky Tree has ended", "Claim all"),
            // The cards of a store pull settled as the game starts, revealed at the rest: turned, then collected.
            ("Tap a card to turn it", null),
            ("Tap to collect", null),
            ("Start the download to get access to the Winter Fair event!", "Later"),
            ("You are ready to start the Winter Fair event!", "Later"),
            // The fair's rest tells once that every released day is done, and once that the whole fair is lit.
            ("You have done every day of the Winter Fair so far.", "OK"),
            ("You have lit the whole Winter Fair!", "Hooray!"),
            // The rose garden of Valentine's week, which follows the fair, tells of itself the same way.
            ("The Rose Garden is open!", "Wonderful!"),
            ("Your heart stars left over become a gift", "Collect"),
            ("The roses will sleep until next Valentine's week", "Goodbye!"),
            ("A new rose day!", "ThemedNewChapterAvailable/Content/Frame/Close"),
            ("Enough heart stars!", "ThemedTokensLimiterView/Content/Frame/Close"),
            ("Start the download to get access to the Rose Garden event!", "Later"),
            ("You are ready to start the Rose Garden event!", "Later"),
            // The pumpkin festival of Halloween, which follows the rose garden and plays on the garden itself.
            ("The Pumpkin Festival is open!", "Wonderful!"),
            ("Your pumpkin stars left over become a gift", "Collect"),
            ("The lanterns are out until next October", "Goodbye!"),
            ("A new pumpkin evening!", "ThemedNewChapterAvailable/Content/Frame/Close"),
            ("Enough pumpkin stars!", "ThemedTokensLimiterView/Content/Frame/Close"),
            ("Start the download to get access to the Pumpkin Festival event!", "Later"),
            ("You are ready to start the Pumpkin Festival event!", "Later"),
        ];

    /// <summary>What the tasks hub says once every day is done; the levels left start from the map's play button.</summary>
    private const string StoryDone = "You have seen every day so far. New days are growing!";

    private const string MapPlay = "MainMapButtonsView/Play";

    /// <summary>The button of the answer to a themed zone's list, which buys a task or, with none left, closes it.</summary>
    private const string ZoneTasks = ThemedZones.Price;

    /// <summary>How long a themed list stands open without a task before the player takes its day for done.</summary>
    private const float BareListSeconds = 3f;

    /// <summary>Whether a map's play button is there to tap: the garden's, or a themed zone's in its place.</summary>
    public static bool OnAMap() =>
        ScreenReader.FindTappable(MapPlay) is not null || ScreenReader.FindTappable(ThemedZones.Play) is not null;

    /// <summary>
    /// The answers on the resting map that leave it. Taken while the rest runs, the hub would open over a prompt still
    /// on its way, and a task bought there would wait for that prompt, which the game reports as an error.
    /// </summary>
    private static readonly HashSet<string> LeavesRest = ["Tasks"];

    private const string NeedsStars = "Every level you win gives a star. Play one to earn it!";

    private const string LevelsDone = "EndOfLevelContentView(Clone)/Close";

    /// <summary>How long a player with every level won looks for a tournament level before stopping for now.</summary>
    private static readonly TimeSpan NothingToPlayPatience = TimeSpan.FromSeconds(30);

    private const string OneLifeSubmit = "OneLifeLeagueLevelCompleteView(Clone)/Buttons/Commit";

    private const string OneLifeRun = "OneLifeLeagueLevelCompleteView(Clone)/Run/Value";

    private const string OneLifeBest = "OneLifeLeagueLevelCompleteView(Clone)/Best/Value";

    private const string EndgameSubmit = "EndgameTournamentLevelCompleteView(Clone)/Content/Choices/Left/Submit";

    public string Usage => "play-story TEXT";

    public void Run(GameDriver driver, ScriptLine line)
    {
        if (line.Text.Length == 0)
            throw new DriverException($"Expected: {Usage}");
        var progress = PlayUntil(driver, _ => ScreenReader.Find(line.Text).Count > 0);
        driver.Output.WriteLine(
            $"Reached '{line.Text}' after {progress.LevelsPlayed} levels and {progress.Taps} taps."
        );
    }

    /// <summary>
    /// Plays on until the condition, given the levels played so far, holds. A player who has to be somewhere by a time
    /// waits for spent lives only as long as leaves room before it, and otherwise stops on the garden.
    /// </summary>
    public static (int LevelsPlayed, int Taps) PlayUntil(
        GameDriver driver,
        Func<int, bool> done,
        DateTimeOffset? by = null,
        Func<int, bool>? enough = null
    )
    {
        var progress = new Progress(driver) { By = by, Enough = enough };
        return ScreenReader.ReadingOnce(() =>
        {
            while (!done(progress.LevelsPlayed) && !(progress.OutOfTime && OnAMap()))
            {
                if (!TakeTurn(driver, progress, done))
                    progress.Idle();
                else
                    progress.Moved();
            }
            return (progress.LevelsPlayed, progress.Taps);
        });
    }

    /// <summary>Does one thing that a player would do on this screen; false when nothing could be done yet.</summary>
    private static bool TakeTurn(GameDriver driver, Progress progress, Func<int, bool> done)
    {
        driver.Wait(0.25f);
        // What came up during the pause is looked at before it is answered: a look's choice, which the story player
        // takes at once, would otherwise be gone before a script waiting for it could see it.
        if (done(progress.LevelsPlayed))
            return true;
        if (ScreenReader.FindTappable("Skip") is null)
            progress.SkipGone();
        if (PlayLevelVerb.FindBoard() is { IsPieceClickingEnabled: true, IsBoardInteractable: true })
        {
            var name = ScreenReader
                .Texts()
                .Find(text => text.Name.StartsWith("Level ", StringComparison.Ordinal))
                ?.Name;
            var board = PlayLevelVerb.FindBoard()!;
            driver.Look($"board {name}");
            PlayLevelVerb.Play(driver);
            progress.LevelPlayed();
            name = board.Level is BonusLevel ? "Bonus level" : name ?? "A level";
            driver.Look($"board {name} {board.Simulation.GetResult()}");
            driver.Output.WriteLine($"{name}: {board.Simulation.GetResult()} with {board.MovesLeft} moves left.");
            return true;
        }
        if (ScreenReader.FindTappable("Choose a look") is not null && ScreenReader.FindTappable("Row/1") is { } look)
        {
            driver.Tap(look.Point);
            return TryTap(driver, "Confirm", progress);
        }
        if (IsOutOfLives())
        {
            var wait = LifeWait(driver.Clock.GetUtcNow(), progress.By);
            if (wait is { } time)
            {
                driver.Output.WriteLine($"No lives left: waiting {time.TotalMinutes:0} minutes for them to come back.");
                driver.Clock.Advance(time);
            }
            else
            {
                driver.Output.WriteLine($"No lives left, and no time to wait for them before {progress.By:HH:mm}.");
                progress.OutOfTime = true;
            }
            driver.Tap("OutOfLivesView/Close");
            progress.Tapped("OutOfLivesView/Close", null);
            return true;
        }
        // Out of lives and of time, the level that was about to start is put off, and the player stays in the garden.
        if (progress.OutOfTime && ScreenReader.FindTappable("LevelStartView/Goals") is not null)
        {
            driver.Press(Key.Escape);
            driver.Wait(1);
            return true;
        }
        // The tasks hub plays main levels only: a bonus level waits on the map's play button, which shows its coins, and
        // once the story is done the hub starts no level at all.
        if (ScreenReader.FindTappable(StoryDone) is not null)
            progress.StoryDone = true;
        // With every released level won, the hub's way to earn stars says so and plays nothing; the map's play button,
        // wearing the endgame tournament's piece, plays its levels, which earn them.
        if (ScreenReader.FindTappable(NeedsStars) is not null)
            progress.NeedsStars = true;
        if (ScreenReader.FindTappable(LevelsDone) is not null)
            progress.LevelsDone = true;
        var endgame = progress.LevelsDone && progress.NeedsStars && OffersEndgameLevel();
        // Every level won and no tournament level offered, as between two of the endgame tournament's weeks: once that
        // has lasted a while, the player stops for now rather than going round the hub's ways to earn stars.
        if (progress.LevelsDone && progress.NeedsStars && !endgame && !OffersBonusLevel())
        {
            progress.NothingToPlaySince ??= driver.Clock.GetUtcNow();
            if (!progress.OutOfTime && driver.Clock.GetUtcNow() - progress.NothingToPlaySince > NothingToPlayPatience)
            {
                driver.Output.WriteLine("Every level is won and no tournament level is offered: nothing to play now.");
                progress.OutOfTime = true;
            }
        }
        else
            progress.NothingToPlaySince = null;
        // While the map's rest runs, its prompts still have their turns to come: between two of them, or while lucky
        // tokens fly, the map's buttons stand free, but a player waits for the rest to end before going on.
        var resting = driver.MapRestsStarted > driver.MapRestsEnded;
        if (
            !resting
            && (progress.StoryDone || endgame || OffersBonusLevel())
            && ScreenReader.FindTappable(MapPlay) is not null
        )
            return TryTap(driver, MapPlay, progress);
        // A themed zone whose day has no task left plays its levels, whose stars wait for the next day's tasks.
        if (!resting && progress.ZoneDayDone && ScreenReader.FindTappable(ThemedZones.Play) is not null)
            return TryTap(driver, ThemedZones.Play, progress);
        // A won level of the endgame tournament: a run that beats the best is submitted, so that the week's end has a
        // rank to reward, and a new run starts; while the submit button stands faint the run does not yet, and goes on.
        if (ScreenReader.FindTappable(EndgameSubmit) is not null && !IsFaint(EndgameSubmit + "/Face/Text"))
            return TryTap(driver, EndgameSubmit, progress);
        // A one-life league's run that beats the best is submitted once the player has played enough for now, rather than
        // risked on the next level: a player who is about to leave keeps what the run earned on the board.
        if (
            progress.PlayedEnough
            && ScreenReader.FindTappable(OneLifeSubmit) is not null
            && ShownNumber(OneLifeRun) is { } run
            && run > (ShownNumber(OneLifeBest) ?? 0)
        )
        {
            if (!TryTap(driver, OneLifeSubmit, progress))
                return false;
            // The view closes as it submits: its button, still there while it goes, is not pressed again.
            driver.TryWait(() => ScreenReader.FindTappable(OneLifeSubmit) is null, 5);
            driver.Output.WriteLine($"One-life league: the run of {run} is submitted.");
            return true;
        }
        // The first sign on the screen is answered or waited for: a button still flying in is not passed over.
        foreach (var (sign, button) in Answers)
            if (!(resting && LeavesRest.Contains(sign)) && ScreenReader.FindTappable(sign) is not null)
                return button == ZoneTasks ? TakeZoneTask(driver, progress) : TryTap(driver, button ?? sign, progress);
        progress.BareListSince = null;
        return false;
    }

    /// <summary>
    /// On a themed zone's list, buys the first task (the game says so when its stars are too few), and closes a list
    /// that stays without one, as a day whose tasks are all done, for the zone's levels.
    /// </summary>
    private static bool TakeZoneTask(GameDriver driver, Progress progress)
    {
        if (
            ScreenReader.FindTappable(ThemedZones.Price) is not null
            || ScreenReader.FindTappable(ThemedZones.Free) is not null
        )
        {
            progress.BareListSince = null;
            return TryTap(driver, ThemedZones.Price, progress) || TryTap(driver, ThemedZones.Free, progress);
        }
        progress.BareListSince ??= Time.Now;
        if (Time.Now - progress.BareListSince < BareListSeconds)
            return false;
        if (!TryTap(driver, ThemedZones.CloseList, progress))
            return false;
        progress.BareListSince = null;
        progress.ZoneDayDone = true;
        return true;
    }

    /// <summary>
    /// Whether a one-life league's choice stands with a run that does not beat the best: its Submit then only says so,
    /// as often as it is pressed, and keeping going is the way on.
    /// </summary>
    internal static bool OneLifeRunShort() =>
        ScreenReader.FindTappable(OneLifeSubmit) is not null
        && ShownNumber(OneLifeRun) is { } run
        && run <= (ShownNumber(OneLifeBest) ?? 0);

    /// <summary>The whole number that the label of that path shows, its digits alone; null without one.</summary>
    private static int? ShownNumber(string path)
    {
        var label = ScreenReader
            .Find(path)
            .Select(found => found.Object?.Get<UILabel>())
            .FirstOrDefault(label => label != null);
        var digits = new string([.. (label?.text ?? "").Where(char.IsAsciiDigit)]);
        return int.TryParse(digits, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    /// <summary>Whether the text of that path shows at half strength or less, as a button that cannot do its work yet.</summary>
    private static bool IsFaint(string path) =>
        ScreenReader.Find(path).Select(found => found.Object?.Get<UIWidget>()).FirstOrDefault(widget => widget != null)
            is { Alpha: <= 0.75f };

    /// <summary>Whether the map's play button wears the endgame tournament's piece.</summary>
    private static bool OffersEndgameLevel() =>
        SceneLoop
            .FindAll<EndgameTournamentPlayLevelBadge>()
            .Any(badge => badge.SceneObject.ActiveInHierarchy && badge.IsShown);

    /// <summary>Whether the map's play button wears the bonus level's badge.</summary>
    private static bool OffersBonusLevel() =>
        SceneLoop
            .FindAll<PlayLevelButtonAnimations>()
            .Any(button =>
                button.SceneObject.ActiveInHierarchy
                && button.SceneObject.GetInChildren<SkeletonPlayer>()?.Tracks.Current(0)?.Animation.Name == "IdleBonus"
            );

    // The view asks friends for lives too once the player has some to ask (friends or a team).
    private static bool IsOutOfLives() =>
        ScreenReader.FindTappable("Buy a full set of lives to keep playing!") is not null
        || ScreenReader.FindTappable("Ask your friends for lives or buy a full set to keep playing!") is not null;

    private static bool TryTap(GameDriver driver, string name, Progress progress)
    {
        // Only what stands still is tapped, as a player waits for a button to settle.
        if (ScreenReader.FindTappable(name) is not { } first)
            return false;
        driver.Step(2);
        if (ScreenReader.FindTappable(name) is not { } target || (target.Point - first.Point).Length() > 2)
            return false;
        driver.Look(name);
        driver.Tap(target.Point);
        progress.Tapped(name, target.Object);
        return true;
    }

    private sealed class Progress
    {
        /// <summary>Taps in a row without a level that lets the run count as going round in circles.</summary>
        private const int MostTapsBetweenLevels = 80;

        private readonly GameDriver driver;
        private readonly Queue<string> lastTaps = [];
        private readonly SkipPresses skips;
        private float idleSeconds;
        private int tapsSinceLevel;

        public Progress(GameDriver driver)
        {
            this.driver = driver;
            skips = new SkipPresses(StuckSeconds, Described);
        }

        public int LevelsPlayed { get; private set; }

        /// <summary>The time the player stops by, if any.</summary>
        public DateTimeOffset? By { get; init; }

        /// <summary>Whether the levels played so far are enough for this time of play, if the player counts them.</summary>
        public Func<int, bool>? Enough { get; init; }

        public bool PlayedEnough => Enough?.Invoke(LevelsPlayed) ?? false;

        /// <summary>Whether the lives ran out too close to <see cref="By"/> to wait for them.</summary>
        public bool OutOfTime { get; set; }

        /// <summary>Whether the garden has said that every released level is won.</summary>
        public bool LevelsDone { get; set; }

        /// <summary>Since when every level has been won with no tournament level offered, if it is so now.</summary>
        public DateTimeOffset? NothingToPlaySince { get; set; }

        /// <summary>Whether the hub has asked for a level to earn stars since the last level played.</summary>
        public bool NeedsStars { get; set; }

        /// <summary>Whether the tasks hub has said that every day is done.</summary>
        public bool StoryDone { get; set; }

        /// <summary>Whether a themed zone's list has shown no task left since the last level played.</summary>
        public bool ZoneDayDone { get; set; }

        /// <summary>Since when a themed zone's list has stood open without a task, if it does now.</summary>
        public float? BareListSince { get; set; }

        public int Taps { get; private set; }

        public void LevelPlayed()
        {
            LevelsPlayed++;
            NeedsStars = false;
            ZoneDayDone = false;
            tapsSinceLevel = 0;
        }

        public void Tapped(string name, SceneObject? tapped)
        {
            Taps++;
            // A name can stand for a text or an object; which one it was tells a loop of taps apart.
            lastTaps.Enqueue(tapped is not null && tapped.Path != name ? $"{name} ({tapped.Path})" : name);
            if (lastTaps.Count > 12)
                lastTaps.Dequeue();
            if (skips.IsPressedAgain(name, tapped, Time.Now))
                return;
            if (++tapsSinceLevel > MostTapsBetweenLevels)
                throw new DriverException(
                    $"{MostTapsBetweenLevels} taps without a level, going round: {string.Join(", ", lastTaps)}. "
                        + Described()
                );
        }

        public void SkipGone() => skips.Gone();

        public void Moved() => idleSeconds = 0f;

        public void Idle()
        {
            idleSeconds += 0.25f;
            if (idleSeconds < StuckSeconds && !Application.QuitRequested)
                return;
            throw new DriverException(
                $"Nothing to answer for {StuckSeconds} seconds, after {string.Join(", ", lastTaps)}. " + Described()
            );
        }

        /// <summary>What the screen reads, which views are open, what could not be tapped, and a screenshot.</summary>
        private string Described()
        {
            var shot = Path.Combine(Path.GetTempPath(), $"play-story-stuck-{Environment.ProcessId}.png");
            driver.Host.SaveScreenshot(shot);
            return "The screen reads: "
                + string.Join(" | ", ScreenReader.Texts().Where(t => t.Obstacle() is null).Select(t => t.Name))
                + $"\nOpen views: {ScreenReader.OpenViews()}"
                + Blocked()
                + (driver.MapRestsStarted > driver.MapRestsEnded ? "\nThe map's rest has not ended." : "")
                + $"\nThe screen is in {shot}.";
        }

        /// <summary>The answers whose sign shows but whose button cannot be tapped, and why.</summary>
        private static string Blocked() =>
            string.Concat(
                Answers
                    .Where(answer => answer.Button is not null && ScreenReader.Find(answer.Sign).Count > 0)
                    .Select(answer =>
                        $"\n'{answer.Button}': "
                        + string.Join(
                            "; ",
                            ScreenReader.Find(answer.Button!).Select(t => $"{t.Point} {t.Obstacle() ?? "free"}")
                        )
                    )
            );
    }
}

/// <summary>
/// A skip does not cut short the step that is running, so its button stays until that step ends, and a player who
/// pressed it waits: pressing the same button again is no way forward. Pressed for so long, the button is dead.
/// </summary>
public sealed class SkipPresses(float patience, Func<string> describe)
{
    private object? pressed;
    private float since;

    /// <summary>Whether this tap presses the skip button that was pressed last, while it stayed on the screen.</summary>
    /// <exception cref="DriverException">The same skip button has been pressed for longer than the patience.</exception>
    public bool IsPressedAgain(string name, object? tapped, float now)
    {
        if (name != "Skip" || tapped is null || tapped != pressed)
        {
            (pressed, since) = (name == "Skip" ? tapped : null, now);
            return false;
        }
        if (now - since <= patience)
            return true;
        throw new DriverException($"Skip was pressed for {patience:0} seconds and nothing moved on. " + describe());
    }

    /// <summary>The button left the screen: the next press starts afresh.</summary>
    public void Gone() => pressed = null;
}
