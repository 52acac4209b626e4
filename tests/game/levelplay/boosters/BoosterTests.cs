/*
 * Runs the real booster model, flow and runner against fakes for the inventory, the progress and
 * the game, and checks payment, selection and unlocking. The constructor builds the model over
 * fakes whose handlers read `amounts` and `progress` at each call and write to `consumed`, so a
 * test steers a run by changing those fields first. A run is stepped by hand through a `Fiber` and
 * is held open by `FakeImplementation` until `Release` is set. The remaining tests cover the timer
 * text, the unlock data and the button's scaling and flashing, with private fields filled in by
 * reflection.
 */
using System.Reflection;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Boosters;
using CorvaneModules.GameCore.Boosters.Assets;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.GameCore.UI;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGame.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using Orvelind.Engine.Animation;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.LevelPlay.Boosters;

/// <summary>Runs of boosters on a stand-in board: who is paid for, what a new choice does to a run, and the small rules.</summary>
public sealed class BoosterTests : FreshStaticState
{
    /// <summary>
    /// Stock by item name; an item without an entry counts as 0 owned.
    /// </summary>
    private readonly Dictionary<string, int> amounts = [];
    /// <summary>
    /// One entry for each `Consume` call, in call order. Payment is judged from this list alone,
    /// since `amounts` isn't lowered by a use.
    /// </summary>
    private readonly List<(string Item, int Amount, string? Cause)> consumed = [];
    private readonly FakeImplementation implementation = new();
    private readonly BoosterModel model;
    /// <summary>
    /// Starts above the unlock levels given below (5, 8 and 11), so a test meets unlocked boosters
    /// unless it lowers this.
    /// </summary>
    private int progress = 30;

    public BoosterTests()
    {
        // The items are listed in another order than the boosters are expected in, and Coin is no
        // booster, so the model has to both sort and filter them.
        var inventory = Fake<IInventoryManager>.Of(
            new()
            {
                ["GetAllMetaData"] = _ =>
                    new InventoryItemMetaData[]
                    {
                        Meta("BoosterClearCross", preGame: false, 11),
                        Meta("BoosterClearSingle", preGame: false, 5),
                        Meta("BoosterRocket", preGame: true, 8),
                        Meta("Coin", null, 0),
                    },
                ["GetAmount"] = args => amounts.GetValueOrDefault(args[0]!.ToString()!),
                ["Consume"] = args => Consume((InventoryItem)args[0]!, (int)args[1]!, (string?)args[2]),
            }
        );
        model = new BoosterModel(
            inventory,
            Fake<IMainProgressionModel>.Of(new() { ["Progress"] = _ => progress }),
            implementation,
            Fake<IUnlimitedItems>.Of(),
            BoosterSystemBuilder.GameOrder
        );
        // Kept so that flows built later charge the same fake, and their payments land in
        // `consumed`.
        Inventory = inventory;
    }

    private IInventoryManager Inventory { get; }

    /// <summary>
    /// `Single` throws if the model holds no such booster or holds it twice, so a wrong list fails
    /// at the lookup.
    /// </summary>
    private Booster Trowel => model.Boosters.Single(booster => booster.Id == "BoosterClearSingle");
    private Booster Rake => model.Boosters.Single(booster => booster.Id == "BoosterClearCross");

    [Fact]
    public void BoostersFollowTheGameOrderAndUnlockAtTheirLevel()
    {
        // The reverse of the order in which the fake inventory lists them, and without Coin.
        Assert.Equal(
            ["BoosterRocket", "BoosterClearSingle", "BoosterClearCross"],
            model.Boosters.Select(b => b.MetaData.Name)
        );
        // The unlock level is 5: at 4 the booster is locked, at 5 it is unlocked and at its unlock
        // level, at 6 it is only unlocked.
        progress = 4;
        Assert.Equal((false, false), (Trowel.IsUnlocked, Trowel.IsAtUnlockLevel));
        progress = 5;
        Assert.Equal((true, true), (Trowel.IsUnlocked, Trowel.IsAtUnlockLevel));
        progress = 6;
        Assert.Equal((true, false), (Trowel.IsUnlocked, Trowel.IsAtUnlockLevel));
        Assert.False(Trowel.ShouldBeFree());
    }

    [Theory]
    [InlineData(true, 1, false, false, 1)] // worked, owned: paid once
    [InlineData(false, 1, false, false, 0)] // did nothing: not paid
    [InlineData(true, 0, true, false, 0)] // free: not paid
    [InlineData(true, 1, false, true, 0)] // cancelled before it took effect: not paid
    [InlineData(true, 1, false, false, 0, true)] // placed by the game, as a hot streak's bonus: not paid
    public void ABoosterIsPaidForOnlyWhenItWorkedAndWasNotFreeNorCancelled(
        bool works,
        int owned,
        bool free,
        bool cancel,
        int paid,
        bool automatic = false
    )
    {
        amounts["BoosterClearSingle"] = owned;
        implementation.Works = works;
        Trowel.Free = free;
        // A booster the game places is run without the player choosing it.
        Trowel.Selected = !automatic;
        // No board is needed: the fake implementation never touches the one it is given, so null
        // will do.
        var run = new Fiber(NewFlow().Execute(null!, [new BoosterRunInfo(Trowel, automatic)]), FiberBucket.Manual);
        // The run can't finish in this step because `Release` is still false, so the deselection
        // below falls in the middle of it.
        run.Step();
        if (cancel)
            Trowel.Selected = false;
        implementation.Release = true;
        while (run.Step()) { }

        // Counts calls with the cause of a used booster, so a `Consume` made for another reason
        // wouldn't pass as payment.
        Assert.Equal(
            paid,
            consumed.Count(use => use.Item == "BoosterClearSingle" && use.Cause == BoosterFlow.UsedCause)
        );
        // The flags end up cleared in each case, whether the booster was paid for, free, cancelled
        // or without effect.
        Assert.Equal((false, false, false), (Trowel.Selected, Trowel.Free, Trowel.Disabled));
    }

    [Fact]
    public void ChoosingAnotherBoosterDuringARunUndoesTheChoiceButTheRunGoesOnAndIsPaid()
    {
        // Both are in stock, so the refusal of the second choice can't be put down to an empty
        // inventory.
        amounts["BoosterClearSingle"] = 2;
        amounts["BoosterClearCross"] = 2;
        var (runner, game) = StartGame();
        Trowel.Selected = true;
        // Setting `Selected` is enough to make the runner push a run; the fake game only stores
        // it, so the test has to step it.
        var run = Assert.Single(game.Pushed);
        var fiber = new Fiber(run, FiberBucket.Manual);
        fiber.Step();
        Assert.True(runner.BoostersRunning);

        // The new choice is already undone when the setter returns, with no step of the fiber in
        // between.
        Rake.Selected = true;
        Assert.Equal((true, false), (Trowel.Selected, Rake.Selected));

        implementation.Release = true;
        while (fiber.Step()) { }
        // Compares the whole list, so a second payment or a charge for the other booster would
        // fail here too.
        Assert.Equal([("BoosterClearSingle", 1, BoosterFlow.UsedCause)], consumed);
        Assert.False(runner.BoostersRunning);
        Assert.Single(game.Pushed);
    }

    [Fact]
    public void AChoiceThatTheBoardRefusesLeavesNothingSelected()
    {
        var (_, game) = StartGame();
        game.Accepts = false;
        amounts["BoosterClearSingle"] = 1;
        // The push answers false, and the runner takes the selection back before the setter
        // returns.
        Trowel.Selected = true;
        Assert.False(Trowel.Selected);
        Assert.Empty(game.Pushed);
    }

    /// <summary>
    /// Minutes aren't carried over into hours: 5999 is 99 * 60 + 59 and gives 99:59, and one second
    /// more gives 100:00. Zero gives an empty text, not 00:00.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(59, "00:59")]
    [InlineData(3599, "59:59")]
    [InlineData(5999, "99:59")]
    [InlineData(6000, "100:00")]
    public void TheUnlimitedTimerShowsMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, BoosterButton.FormatTimeLeft(seconds));

    [Fact]
    public void UnlockAmountsAndGrantsAreReadAndMergedAsTheyAreSaved()
    {
        var config = new BoosterConfig
        {
            UnlockAmounts =
            [
                new() { BoosterId = "BoosterRocket", Amount = 3 },
                new() { BoosterId = "BoosterRocket", Amount = 9 },
            ],
        };
        // With two entries for one booster the first counts, so 3 and not 9; a booster without an
        // entry gets 0.
        Assert.Equal((3, 0), (config.GetUnlockAmount("BoosterRocket"), config.GetUnlockAmount("BoosterBomb")));

        var local = new BoosterUnlockModel.PersistableState { GrantedBoosters = ["BoosterRocket"] };
        // The merge is a union: local grants keep their place, new ones follow, and BoosterRocket,
        // found on both sides, stays single.
        local.MergeFromOther(new() { GrantedBoosters = ["BoosterBomb", "BoosterRocket"] }, null);
        Assert.Equal(["BoosterRocket", "BoosterBomb"], local.GrantedBoosters);
    }

    [Fact]
    public void EverySizeChangeScalesTheButtonFromItsFirstSize()
    {
        var root = new SceneObject("Button");
        var element = root.Add<UIElement>();
        var pivot = new SceneObject("Shine", root.Transform);
        // Made as a template would make it: linked up before it is created.
        root.SetActive(false);
        var extension = root.Add<BoosterButtonExtension>();
        Set(extension, "animationsPivot", pivot.Transform);
        root.SetActive(true);
        // Set after activation, so the base is 100 by 100 at scale one whatever the component's
        // creation stored there.
        Set(extension, "uiElement", element);
        Set(extension, "initialSize", new Vector2(100, 100));
        Set(extension, "initialScale", Vector3.One);

        // 150 / 100 gives 1.5 and 120 / 100 gives 1.2. The same change is reported twice because
        // scaling from the current size would then reach 2.25 and 1.44.
        element.Size = new Vector2(150, 120);
        extension.UIElementSizeChanged();
        element.Size = new Vector2(150, 120);
        extension.UIElementSizeChanged();
        Assert.Equal(new Vector3(1.5f, 1.2f, 0), pivot.Transform.LocalScale);

        // A hint's flash plays on the slot and on the flash in front of it, then the slot idles between flashes;
        // the fitted drawing keeps its size throughout.
        BuiltContent.Mount();
        var slot = new SceneObject("Slot", pivot.Transform).Add<SkeletonPlayer>();
        var flash = new SceneObject("Flash", root.Transform).Add<SkeletonPlayer>();
        slot.Data = flash.Data = Resources.Require<SkeletonData>("BoosterArt/Slot");
        Set(extension, "slotSpine", slot);
        Set(extension, "flashSpine", flash);
        Set(extension, "flashAnimation", "Flash");
        Set(extension, "flashIntervals", 2f);
        Set(extension, "triggersFlash", true);
        Set(extension, "flashedBooster", (InventoryItem)"BoosterClearSingle");
        // The goals limit is high enough that 4 goals left meet it, which leaves the moves to
        // decide: 9 are above the limit of 3, 2 are within it.
        Set(extension, "movesLeftToTriggerFlash", 3);
        Set(extension, "goalsLeftToTriggerFlash", 99);
        // An empty name means that nothing plays on track 0, as for the flash before its first
        // turn.
        string Playing(SkeletonPlayer spine) => spine.Tracks.Current(0)?.Animation.Name ?? "";
        extension.StartListen(Trowel);
        Assert.Equal(("Idle", ""), (Playing(slot), Playing(flash)));
        extension.MovesChanged(new() { MovesLeft = 9, MovesUsed = 10 });
        extension.GoalsChanged(new() { GoalsAmountLeft = 4 });
        Assert.False(extension.IsFlashing);
        extension.MovesChanged(new() { MovesLeft = 2, MovesUsed = 10 });
        Assert.True(extension.IsFlashing);
        SceneLoop.Step(0.3f);
        Assert.Equal(("Flash", "Flash"), (Playing(slot), Playing(flash)));
        // Sixty frames add a second, to about 1.3 seconds after the trigger: the first flash is
        // over and the next, 2 seconds apart, isn't due.
        for (var frame = 0; frame < 60; frame++)
            SceneLoop.Step(1f / 60);
        Assert.Equal("Idle", Playing(slot));
        // A hundred frames more reach about 2.97 seconds, inside the second flash.
        for (var frame = 0; frame < 100; frame++)
            SceneLoop.Step(1f / 60);
        Assert.Equal(("Flash", "Flash"), (Playing(slot), Playing(flash)));
        // Leaving the moves limit stops the flash at once; the slot is idle again without another
        // step of the scene.
        extension.MovesChanged(new() { MovesLeft = 9, MovesUsed = 10 });
        Assert.False(extension.IsFlashing);
        Assert.Equal("Idle", Playing(slot));
        Assert.Equal(new Vector3(1.5f, 1.2f, 0), pivot.Transform.LocalScale);
    }

    /// <summary>
    /// Plays the start of a game as the runner sees it. The order matters: the runner has to exist
    /// before the new game is announced, as `newGame` is null until someone subscribes, and the
    /// announcement has to come before `Started`, which is filled by a subscription made in answer
    /// to it.
    /// </summary>
    private (BoosterRunner Runner, FakeGame Game) StartGame()
    {
        Action<IPlayLevelImplementation>? newGame = null;
        var factory = Fake<IPlayLevelFactory>.Of(
            new() { ["add_NewGameStarted"] = args => newGame = (Action<IPlayLevelImplementation>)args[0]! }
        );
        var flows = new BoosterFlowFactory(
            Fake<IUIController>.Of(),
            model,
            Fake<IAssetsModel>.Of(),
            Inventory,
            implementation,
            Fake<IBoosterButtonsListener>.Of(),
            new BoosterMaskOverlay()
        );
        var runner = new BoosterRunner(factory, implementation, flows, model, Fake<IBoosterButtonsListener>.Of());
        var game = new FakeGame();
        newGame!(game.Implementation);
        game.Started!(game.Implementation);
        return (runner, game);
    }

    /// <summary>
    /// A flow to be run directly, without runner or game; it shares `implementation` and
    /// `Inventory` with the test, so `Release` and `consumed` work on it as well.
    /// </summary>
    private BoosterFlow NewFlow() =>
        new(
            Fake<IUIController>.Of(),
            Fake<IAssetsModel>.Of(),
            Inventory,
            implementation,
            Fake<IBoosterButtonsListener>.Of(),
            new BoosterMaskOverlay()
        );

    private object? Consume(InventoryItem item, int amount, string? cause)
    {
        consumed.Add((item.ToString(), amount, cause));
        return null;
    }

    /// <summary>
    /// A null `preGame` makes a plain item with only a name; true or false makes a booster with its
    /// kind and unlock level.
    /// </summary>
    private static InventoryItemMetaData Meta(string name, bool? preGame, int unlockAt)
    {
        InventoryItemMetaData meta = preGame is null ? new InventoryItemMetaData() : new MVBoosterMetaData();
        meta.Name = name;
        if (preGame is { } kind)
        {
            Set(meta, "preGame", kind);
            Set(meta, "unlockAtLevelIndex", unlockAt);
        }
        return meta;
    }

    /// <summary>
    /// Climbs the base types because reflection doesn't return a base class's private fields when
    /// asked on a derived type. A field that is found nowhere throws, so a renamed one fails the
    /// test instead of being skipped.
    /// </summary>
    private static void Set(object target, string field, object value)
    {
        for (var type = target.GetType(); type != null; type = type.BaseType)
            if (type.GetField(field, BindingFlags.Instance | BindingFlags.NonPublic) is { } info)
            {
                info.SetValue(target, value);
                return;
            }
        throw new MissingFieldException(target.GetType().Name, field);
    }

    /// <summary>A booster that needs no target and waits to be let go before it reports.</summary>
    private sealed class FakeImplementation : BoosterImplementation<GameBoardBase, BoosterMetaData>
    {
        public bool Works { get; set; } = true;
        public bool Release { get; set; }

        protected override IEnumerator Execute(
            GameBoardBase gameBoard,
            BoosterMetaData boosterMetaData,
            IBoosterMaskOverlay overlay,
            EnumeratorResult<bool> succeededResult
        )
        {
            // Looks at `Release` again at each step, so a run lasts as long as the test wants; the
            // result is written only after that.
            while (!Release)
                yield return null;
            succeededResult.value = Works;
        }

        protected override bool RequiresSelection(BoosterMetaData boosterMetaData) => false;

        protected override void BoardCreated(
            GameBoardBase gameBoard,
            IBoosterModel boosterModel,
            IBoosterButtonsListener boosterButtons
        ) { }
    }

    /// <summary>
    /// Keeps the logic pushed to it without running it, and holds on to the start handler so that
    /// the test can raise the event itself.
    /// </summary>
    private sealed class FakeGame
    {
        public FakeGame()
        {
            var tutorialCompleted = new HookList<IPlayLevelImplementation>();
            Implementation = Fake<IPlayLevelImplementation>.Of(
                new()
                {
                    ["TutorialCompleted"] = _ => tutorialCompleted,
                    ["add_GamePlayStarted"] = args => Started = (Action<IPlayLevelImplementation>)args[0]!,
                    ["PushLogic"] = args => Push((IEnumerator)args[0]!),
                }
            );
        }

        public IPlayLevelImplementation Implementation { get; }
        public Action<IPlayLevelImplementation>? Started { get; private set; }
        public List<IEnumerator> Pushed { get; } = [];
        public bool Accepts { get; set; } = true;

        /// <summary>
        /// The answer tells the caller whether the board took the logic; refused logic isn't
        /// recorded.
        /// </summary>
        private object Push(IEnumerator logic)
        {
            if (Accepts)
                Pushed.Add(logic);
            return Accepts;
        }
    }
}
