/*
 * Follows the double stars bonus from the item's timer to the stars paid and the views shown.
 * Timers raises the grant and expiry events by hand, PlayRig plays scripted levels, and
 * DoubleStarsActivation turns both into the state that the rewards and the map-idle placements
 * read. Flows makes flows that carry only a name, and Stack records the names pushed, so a test
 * compares plain strings. What an activation sees depends on whether it is built before or after a
 * grant.
 */
using CorvaneModules.DoubleStarsRewards;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleCore.LevelPlaying.Tests;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGames.GameCore;

namespace Orvelind.Game.Tests;

/// <summary>
/// Double stars follow the item's timer, keep a last chance to the end of the level the timer ran out in, pay two stars
/// while on, and tell of their ending once at the next map idle.
/// </summary>
public sealed class DoubleStarsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the rig, the timers and the
    /// recorded pushes start fresh in each.
    /// </summary>
    private readonly PlayRig rig = new();
    private readonly Timers timers = new();
    private readonly Stack stack = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void GrantingTheItemTurnsTheBonusOnAtOnceAndAWinPaysTwoStars()
    {
        var activation = new DoubleStarsActivation(timers, rig.Events);
        var rewards = Rewards(activation);
        var activated = 0;
        activation.DoubleStarsActivated += () => activated++;
        Assert.Equal((false, 1), (activation.IsActive(), rewards.GetStarRewardForCompletedLevel().Amount));

        // Another item's grant raises the same event and must not turn the bonus on. Its 600
        // seconds are kept under its own id, so the time left below is 3600 and not 4200.
        timers.Grant("UnlimitedLives", 600);
        Assert.Equal(0, activated);
        timers.Grant(InventoryItem.DoubleStars, 3600);

        // No frame has passed since the grant: the activation answers within the event itself.
        Assert.Equal(1, activated);
        Assert.True(activation.IsActive() && !activation.IsLastChance());
        Assert.Equal(
            ("star", 2),
            (rewards.GetStarRewardForCompletedLevel().ItemId, rewards.GetStarRewardForCompletedLevel().Amount)
        );
        Assert.Equal(3600, activation.GetTimeLeftForDoubleStarsRewardsInSeconds());
    }

    [Theory]
    // The timer runs out on the map: the bonus ends there and then.
    [InlineData(false, false, 1)]
    // It runs out during a level: that level still pays two, and the bonus ends with its play.
    [InlineData(true, false, 1)]
    // Granted again during the last chance: it goes on past that level.
    [InlineData(true, true, 0)]
    public void TheLastChanceLastsToTheEndOfTheLevelTheTimerRanOutIn(bool duringLevel, bool regranted, int endings)
    {
        // Granted before the activation is built, so the activation has to find the running timer
        // by itself, having missed the event.
        timers.Grant(InventoryItem.DoubleStars, 60);
        var activation = new DoubleStarsActivation(timers, rig.Events);
        var deactivated = 0;
        activation.DoubleStarsDeactivated += () => deactivated++;
        (bool LastChance, int Stars)? inLevel = null;
        if (duringLevel)
        {
            // The handler runs inside rig.Play, so the timer expires with the level already under
            // way. There the bonus is on its last chance, still pays two stars and has not yet
            // told of its ending.
            rig.Events.PlayFlowCreated += _ =>
            {
                timers.Expire(InventoryItem.DoubleStars);
                inLevel = (activation.IsLastChance(), Rewards(activation).GetStarRewardForCompletedLevel().Amount);
                Assert.Equal(0, deactivated);
                if (regranted)
                    timers.Grant(InventoryItem.DoubleStars, 60);
            };
            rig.Script("won:3");
            rig.Play();
            // The value stays null if the handler never ran, so this also proves that the timer
            // expired during the level.
            Assert.Equal((true, 2), inLevel);
        }
        else
            timers.Expire(InventoryItem.DoubleStars);

        // An expiry on the map or a finished last chance gives one ending. A grant during the last
        // chance gives none and leaves the bonus active, no longer on its last chance.
        Assert.Equal(endings, deactivated);
        Assert.Equal(endings == 0, activation.IsActive());
        Assert.False(activation.IsLastChance());
    }

    [Fact]
    public void ATimerThatRanOutWhileTheGameWasClosedEndsTheBonusWithoutAWord()
    {
        // Nothing is granted and no expiry is raised, which is how a timer that ended earlier
        // looks to a new activation. Without an ending seen in this run, the placement pushes
        // nothing.
        var activation = new DoubleStarsActivation(timers, rig.Events);
        var placements = new DoubleStarsPlacements(activation, new Flows(), stack);
        Assert.False(activation.IsActive());
        Assert.Empty(Run(placements));
    }

    [Fact]
    public void TheReminderShowsOnceARunAndTheEndedViewOnceAnEnding()
    {
        timers.Grant(InventoryItem.DoubleStars, 60);
        var activation = new DoubleStarsActivation(timers, rig.Events);
        var placements = new DoubleStarsPlacements(activation, new Flows(), stack);

        Assert.Equal(["view, no play button"], Run(placements));
        Assert.Empty(Run(placements));
        // Two endings fall between two map idles, yet the next idle tells of them once, and the
        // one after it stays silent.
        timers.Expire(InventoryItem.DoubleStars);
        timers.Grant(InventoryItem.DoubleStars, 60);
        timers.Expire(InventoryItem.DoubleStars);
        Assert.Equal(["ended"], Run(placements));
        Assert.Empty(Run(placements));

        // The star counter offers a level only while time is left.
        var rewards = new DoubleStarsLevelStarsRewards(activation, new Flows(), stack, null!);
        stack.Pushed.Clear();
        // With no time left the press pushes nothing. After the grant the same press offers the
        // view with its play button, unlike the reminder at map idle.
        rewards.HandleStarsButtonClicked();
        Assert.Empty(stack.Pushed);
        timers.Grant(InventoryItem.DoubleStars, 60);
        rewards.HandleStarsButtonClicked();
        Assert.Equal(["view, play button"], stack.Pushed);
    }

    [Fact]
    public void OnlyAMainLevelUnblocksTheBadge()
    {
        // With no context set yet the badge is blocked; the checker starts from the closed side.
        var checker = new DoubleStarsContextChecker();
        Assert.True(checker.IsBlockedByCurrentContext());
        // The listener works through the rig's events, so no reference is needed, but it must
        // exist before the level is played or the checker never hears of the context.
        _ = new DoubleStarsContextListener(rig.Events, checker);
        rig.Script("won:1");
        rig.Play();
        Assert.False(checker.IsBlockedByCurrentContext());
        checker.SetContext(new OtherContext());
        Assert.True(checker.IsBlockedByCurrentContext());
    }

    /// <summary>
    /// Hours do not roll over into days: 97509 seconds is 27 hours, 5 minutes and 9 seconds. Each
    /// part is padded to two digits, so 59 seconds still shows its zero hours and minutes.
    /// </summary>
    [Theory]
    [InlineData(27 * 3600 + 5 * 60 + 9, "27:05:09")]
    [InlineData(59, "00:00:59")]
    [InlineData(3600, "01:00:00")]
    public void TheTimerShowsWholeHoursMinutesAndSeconds(int seconds, string shown) =>
        Assert.Equal(shown, DoubleStarsTimer.Format(seconds));

    /// <summary>
    /// Gets a stack of its own, so nothing these rewards might push mixes with what the test's
    /// shared stack records.
    /// </summary>
    private DoubleStarsLevelStarsRewards Rewards(IDoubleStarsActivation activation) =>
        new(activation, new Flows(), new Stack(), null!);

    /// <summary>Runs the map-idle step to its end, and tells what it pushed.</summary>
    private List<string> Run(DoubleStarsPlacements placements)
    {
        // Cleared first, so the result holds only this run's pushes; it is returned as a copy that
        // the next run's clearing cannot empty.
        stack.Pushed.Clear();
        var fiber = new Fiber();
        fiber.Start(placements.Run(null!, new EnumeratorResult<bool>()));
        PlayRig.StepUntil(() => fiber.IsTerminated);
        return [.. stack.Pushed];
    }

    /// <summary>The timers of the unlimited items, run by hand.</summary>
    private sealed class Timers : IUnlimitedItems
    {
        private readonly Dictionary<string, int> left = [];

        public event Action<InventoryItem> TimeExpired = delegate { };
        public event Action<InventoryItem> UnlimitedItemActivated = delegate { };

        public void Grant(string item, int seconds)
        {
            // Grants add to the time left. The new time is stored before the event is raised,
            // because listeners may ask for it from within the event.
            left[item] = left.GetValueOrDefault(item) + seconds;
            UnlimitedItemActivated(item);
        }

        public void Expire(string item)
        {
            // Set to zero before the event, so a listener that asks at that moment already finds
            // no time left.
            left[item] = 0;
            TimeExpired(item);
        }

        public bool HasUnlimitedTime(InventoryItem baseItem) => GetTimeLeftInSeconds(baseItem) > 0;

        public bool IsUnlimitedType(InventoryItem item) => true;

        /// <summary>
        /// An item never granted has 0 seconds, and so no unlimited time.
        /// </summary>
        public int GetTimeLeftInSeconds(InventoryItem baseItem) => left.GetValueOrDefault(baseItem.Value);

        public InventoryItem GetCorrespondingNonUnlimitedItem(InventoryItem unlimitedItem) => unlimitedItem;
    }

    private sealed class Flows : IDoubleStarsFlowFactory
    {
        public IFlow CreateDoubleStarsEndedViewFlow(CorvaneModules.BriskUi.IViewPresenter viewPresenter) =>
            new Named("ended");

        public IFlow CreateDoubleStarsViewFlow(
            CorvaneModules.BriskUi.IViewPresenter viewPresenter,
            bool showPlayButton
        ) => new Named(showPlayButton ? "view, play button" : "view, no play button");
    }

    private sealed record Named(string Name) : IFlow
    {
        public IEnumerator Run()
        {
            yield break;
        }

        public void OnExit() { }
    }

    /// <summary>Records what is pushed; a pushed flow ends at once.</summary>
    private sealed class Stack : IFlowStack
    {
        public List<string> Pushed { get; } = [];

        /// <summary>
        /// Subscribers are accepted and dropped; this stack never raises the event.
        /// </summary>
        public event FlowStack.ChangedDelegate Changed
        {
            add { }
            remove { }
        }

        public IFlow? Top => null;

        /// <summary>
        /// The cast lets through only the flows made by Flows; any other kind throws here and fails
        /// the test.
        /// </summary>
        public void Push(IFlow c) => Pushed.Add(((Named)c).Name);

        public IEnumerator PushAndWait(IFlow c)
        {
            // Being an iterator, it records the push when the caller first advances it, so a
            // routine that is made but never run leaves nothing in the list.
            Push(c);
            yield break;
        }

        public T? Find<T>()
            where T : class => null;

        public IEnumerable<IFlow> TraverseStack() => [];

        public bool IsFlowInStack<T>()
            where T : class => false;

        public void TerminateAll() { }
    }

    /// <summary>
    /// A context of a kind other than the main level's, used to show that the badge is blocked
    /// again once the context changes.
    /// </summary>
    private sealed class OtherContext : IPlayFlowContext
    {
        public bool ConsumesNormalLives => false;

        public bool AllowRetries => false;

        public bool SkipLevelStartView => false;

        public IEnumerator ShowVictoryScreenAndChooseAction(
            ILevelAttempt levelAttempt,
            EnumeratorResult<PostLevelPlayedAction> chosenAction
        )
        {
            yield break;
        }

        public string GetLevelDescriptionForEndUser() => "";
    }
}
