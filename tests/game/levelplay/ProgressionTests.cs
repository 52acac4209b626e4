/*
 * Checks how finished levels move the player's saved progress, for main levels and for bonus
 * levels that take over the play button. Tests tap the button through MainLevelsManager, which
 * puts flows on the FlowStack, and step frames until the stack is empty. PlayRig scripts the
 * outcomes, while Neighbours stands in for the cloud, placements, rewards and level limit and
 * records what it was asked. To prove that something was saved, tests build new managers that read
 * the settings again.
 */
using CorvaneModules.BonusLevels;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LevelAttemptTracking;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.UserSettings;
using Moravel.LevelPlay;
using Orvelind.Game.Tests;

namespace CorvaneModules.PuzzleCore.LevelPlaying.Tests;

public sealed class ProgressionTests : IDisposable
{
    private readonly PlayRig rig = new();
    private readonly FlowStack flows = new();
    /// <summary>
    /// One object fills several constructor parameters below, so rewards, placements and the limit
    /// can be read or set in a single place.
    /// </summary>
    private readonly Neighbours neighbours = new();
    private readonly UserSettingsManager settings;
    private readonly MainProgressionModel progression;
    private readonly MainLevelsManager mainLevels;

    public ProgressionTests()
    {
        // Settings come first, as the progression reads them, and mainLevels needs both.
        settings = new(0, null!, neighbours);
        progression = new(settings);
        mainLevels = new(
            flows,
            rig.Events,
            rig.Factory,
            rig.Levels,
            settings,
            progression,
            neighbours,
            neighbours,
            neighbours,
            new MainLevelVisualsProvider(),
            new MainLevelsStarsRewards(),
            neighbours
        );
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AWinGivesAStarAndMovesOnToTheNextLevelForGood()
    {
        // Built before the test adds its own handler, so whatever the tracker subscribes runs
        // first and the test reads its updated count.
        var tracker = new LevelAttemptsTracker(rig.Events, settings, progression);
        List<int> attempts = [];
        rig.Events.PlayFlowCreated += flow =>
            flow.LevelSessionEnded += _ => attempts.Add(tracker.GetAttemptsAtLatestLevel());
        rig.Script("lost:1 lost:1 won:1");
        rig.PlayPresses = 3;

        // The button is tapped here and again in TapPlayAndFinish, before a frame has passed. The
        // second tap must not start another flow: three sessions, one star and one placement are
        // expected in all.
        mainLevels.HandlePlayLevelButtonClicked();
        TapPlayAndFinish();

        // Two losses count up to 1 and 2. The win moves on to a new latest level, whose count
        // starts at 0.
        Assert.Equal([1, 2, 0], attempts);
        Assert.Equal(["1 star"], neighbours.Rewards);
        Assert.Equal(1, neighbours.Placements);
        // Read through new objects, so the progress must come from what was saved and not from
        // memory.
        Assert.Equal(1, new MainProgressionModel(new UserSettingsManager(0, null!, neighbours)).Progress);
    }

    // The view is made in the frame that saves the level and its star, waits inactive with input off, and shows in the
    // next frame.
    [Fact]
    public void AKillRightAfterTheWonLevelIsSavedKeepsItsStarWhenNoCopyOfTheViewWaits()
    {
        var inventory = InventoryManager.CreateInstance();
        var visual = new InventorySystemBuilder(
            inventory,
            EconomyRig.Idle<IUnlimitedItems>(),
            EconomyRig.Idle<IUIController>()
        )
            .Build()
            .VisualInventory;
        var assets = new MainLevelCompletedAssetFactory(new AssetModel());
        // A second manager with the real completion sequence and view factory, since the shared
        // one's Neighbours only records the reward.
        var won = new MainLevelsManager(
            flows,
            rig.Events,
            rig.Factory,
            rig.Levels,
            settings,
            progression,
            neighbours,
            new LevelCompletedSequenceFactory(visual, EconomyRig.Idle<IUIController>(), inventory),
            assets,
            new MainLevelVisualsProvider(),
            new MainLevelsStarsRewards(),
            neighbours
        );
        // The case under test needs this: with a copy waiting, the view would not have to be made
        // in the saving frame.
        Assert.False(assets.IsLevelCompletedViewCopied);
        rig.Script("won:1");

        won.HandlePlayLevelButtonClicked();
        // Stops right after the frame in which the progress changes, the moment at which the
        // process is taken to die.
        PlayRig.StepUntil(() => progression.Progress == 1);
        var view = Assert.Single(SceneLoop.FindAll<LevelCompletedView>(includeInactive: true));
        Assert.Equal((false, true), (view.SceneObject.ActiveInHierarchy, UICamera.InputDisabled));

        // The process dies at the end of the frame that saved the level: what is on disk is all that is left.
        var reloaded = new UserSettingsManager(0, null!, neighbours);
        // Progress and star are both read back through new instances. Either one saved without the
        // other would fail here.
        Assert.Equal(
            (1, 1),
            (
                new MainProgressionModel(reloaded).Progress,
                InventoryManager.CreateInstance().GetAmount(InventoryItem.Star)
            )
        );
        // One more frame completes the handover: the view shows and input comes back together.
        SceneLoop.Step();
        Assert.Equal((true, false), (view.SceneObject.ActiveInHierarchy, UICamera.InputDisabled));
    }

    /// <summary>
    /// A limit of 2 ends the levels at progress 2. A limit of 100 is beyond the test database,
    /// which ends them at 3.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(100, 3)]
    public void TheLevelsEndAtTheLimitOrWithTheDatabase(int limit, int lastLevel)
    {
        neighbours.MaxAvailableHumanLevelNumber = limit;
        // Starts one win short of the end, so the first tap plays the last level and the second
        // finds none left.
        progression.Progress = lastLevel - 1;
        var ranOut = 0;
        mainLevels.OnIsOutOfLevelContent += () => ranOut++;
        rig.Script("won:1");

        TapPlayAndFinish();
        TapPlayAndFinish();

        // The event must come once, from the second tap alone, and the progress must stay where
        // the win left it.
        Assert.Equal((lastLevel, 1), (progression.Progress, ranOut));
    }

    /// <summary>
    /// The columns are the saved progress, the script, the index played, the progress afterwards
    /// and the items left. There are two bonus levels: a win on index 1 wraps to 0, and a saved 2,
    /// past the end, plays index 0 and leaves 1. A loss keeps both the progress and the item.
    /// </summary>
    [Theory]
    [InlineData(0, "won:1", 0, 1, 0)]
    [InlineData(1, "won:1", 1, 0, 0)]
    [InlineData(2, "won:1", 0, 1, 0)]
    [InlineData(1, "lost:1", 1, 1, 1)]
    public void ABonusLevelTakesThePlayButtonAndWrapsAround(
        int saved,
        string attempt,
        int played,
        int next,
        int itemsLeft
    )
    {
        var inventory = InventoryManager.CreateInstance();
        var bonus = new BonusProgressionModel(settings) { Progress = saved };
        var nextLevel = new NextLevelProxyProvider(inventory, progression, bonus, rig.Levels);
        // The built system is not kept: it acts through mainLevels, whose play button it overrides
        // while a bonus item is held.
        new BonusLevelsSystemBuilder(
            inventory,
            mainLevels,
            flows,
            rig.Factory,
            rig.Levels,
            neighbours,
            new LevelStarsRewards(),
            bonus
        ).Build();
        inventory.Add(InventoryItem.BonusLevel, 1, null);
        List<string> started = [];
        rig.Events.PlayFlowCreated += flow => started.Add(flow.LevelProxy.LevelAsset.Name);
        rig.Script(attempt);
        rig.PlayPresses = 2;

        // Asked before the tap, so the level announced to the player must be the one that then
        // starts.
        Assert.Equal(new(rig.Levels.Bonus, played), nextLevel.GetNextLevelProxy());
        TapPlayAndFinish();

        Assert.Equal([$"Bonus{played + 1}"], started);
        // The last number is the main progress, which a bonus level must leave at 0 whether won or
        // lost.
        Assert.Equal(
            (next, itemsLeft, 0),
            (bonus.Progress, inventory.GetAmount(InventoryItem.BonusLevel), progression.Progress)
        );
        // Winning spends the one item and frees the play button; after a loss the item remains,
        // and the override with it.
        Assert.Equal(itemsLeft > 0, mainLevels.HasActiveOverride());
    }

    /// <summary>
    /// When the tap starts no flow, the stack is already empty and this returns without stepping a
    /// frame, as happens once the levels have run out.
    /// </summary>
    private void TapPlayAndFinish()
    {
        mainLevels.HandlePlayLevelButtonClicked();
        PlayRig.StepUntil(() => flows.Top is null);
    }

    private sealed class Neighbours
        : IUserSettingsCloudSynchronizer,
            IPlacementRunner,
            ILevelCompletedSequenceFactory,
            ILevelCompletedAssetFactory,
            ILevelLimit
    {
        public event Action SettingsSynced
        {
            add { }
            remove { }
        }
        public event Action<ILevelCompletedSequence> LevelCompletedSequenceCreated
        {
            add { }
            remove { }
        }

        /// <summary>
        /// High enough by default that the test database runs out first; a test lowers it to make
        /// the limit count.
        /// </summary>
        public int MaxAvailableHumanLevelNumber { get; set; } = 100;
        public int Placements { get; private set; }
        public int PlaysStarted => Placements;
        public List<string> Rewards { get; } = [];
        public string? RunningPlacementId => null;

        public ILevelCompletedSequence Build(
            ILevelAttempt levelAttempt,
            ILevelCompletedAssetFactory assetFactory,
            ItemAmount levelCompleteReward
        )
        {
            // Kept as text, so tests can compare it with "1 star". The idle sequence returned
            // shows no view, which is why CreateLevelCompletedView may throw.
            Rewards.Add(levelCompleteReward.ToString());
            return EconomyRig.Idle<ILevelCompletedSequence>();
        }

        public LevelCompletedView CreateLevelCompletedView() => throw new NotSupportedException();

        public IEnumerator Run(NonBreakablePlacementIdentifier placement)
        {
            // Being an iterator, this counts a placement when it is actually run, not when Run is
            // merely called.
            Placements++;
            yield break;
        }

        public IEnumerator Run(BreakablePlacementIdentifier placement, EnumeratorResult<bool> wasFlowBroken) =>
            throw new NotSupportedException();

        public IEnumerator Run(
            BreakablePlacementIdentifier placement,
            EnumeratorResult<bool> wasFlowBroken,
            PlacementSplit split
        ) => throw new NotSupportedException();

        public void SetOverrideCategoryViewLimit(PlacementCategory category, int viewLimit) { }

        public void RemoveOverrideCategoryViewLimit(PlacementCategory category) { }

        public IEnumerator Synchronize(EnumeratorResult<bool> result) => throw new NotSupportedException();
    }
}
