/*
 * Plays the flow that DailyRewardFlowFactory makes for a DailyRewardData and compares the order of
 * its steps with an expected string. The fakes Animator and View write step names into one shared
 * list, so the joined log shows how calls to the two interleave. Run carries the flow's routine
 * through the scene loop to its end, and Step gives both fakes their routines.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.DailyRewardCommon;
using CorvaneModules.DefaultRewardFlows;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.VisualTransactions;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// The daily gift's own flow flies a day's items out of that day's tile, moves the view's buttons aside for coins,
/// shows the reward items for boosters, and closes its view at the end.
/// </summary>
public sealed class DailyRewardFlowTests
{
    /// <summary>
    /// Each row is the whole log, so an extra, missing or swapped step fails it. Coins bring the
    /// buttons steps, boosters the items steps, both together bring both, and unlimited lives bring
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Coin" }, "show,hide-items,grid,buttons-in,fly,buttons-out,close")]
    [InlineData(new[] { "BoosterRocket" }, "show,hide-items,grid,items-in,fly,items-out,close")]
    [InlineData(
        new[] { "Coin", "BoosterBomb" },
        "show,hide-items,grid,buttons-in,items-in,fly,buttons-out,items-out,close"
    )]
    [InlineData(new[] { "UnlimitedLives" }, "show,hide-items,grid,fly,close")]
    public void TheItemsFlyFromTheDaysTileWithWhatTheyNeedAroundThem(string[] items, string steps)
    {
        List<string> log = [];
        var animator = new Animator(log);
        var view = new View(log);
        var data = new DailyRewardData
        {
            Transaction = Fake<IInventoryItemTransaction>.Of(
                new() { ["GetItems"] = _ => items.Select(id => new ItemAmount(id, 1)).ToList() }
            ),
            CurrentDay = 3,
            BoosterInventorySearchName = "Booster",
            DailyRewardView = view,
        };
        // The factory gets its animator only through this one handler, so the steps it logs land
        // in the same list as the view's.
        var factory = new DailyRewardFlowFactory(
            Fake<IRewardsFactory>.Of(new() { ["CreateRewardItemsViewAnimator"] = _ => animator })
        );
        Run(factory.CreateRewardFlow(data).Run());
        Assert.Equal(steps, string.Join(',', log));
        // The view was asked for the grid of day 3, the CurrentDay set above, so the items start
        // from that day's tile.
        Assert.Equal(3, view.AskedDay);
    }

    [Fact]
    public void ARecordOfAnotherKindGivesNothing()
    {
        // DefaultRewardData is not the record this factory serves. The flow must still be one that
        // can be run, and it ends on its first MoveNext.
        var flow = new DailyRewardFlowFactory(Fake<IRewardsFactory>.Of()).CreateRewardFlow(new DefaultRewardData());
        Assert.False(flow.Run().MoveNext());
    }

    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(routine);
        // At most 600 frames of 1/60 second, ten seconds of play, so a routine that hangs fails
        // the assertion below instead of looping for ever.
        for (var frame = 0; frame < 600 && !fiber.IsTerminated; frame++)
            SceneLoop.Step(1 / 60f);
        Assert.True(fiber.IsTerminated);
    }

    private static IEnumerator Step(List<string> log, string name)
    {
        // An iterator's body waits for the first MoveNext, so the name is logged when the routine
        // is run, not when it is asked for.
        log.Add(name);
        yield break;
    }

    private sealed class Animator(List<string> log) : IRewardItemsViewAnimator
    {
        public RewardGrid? RewardGrid { get; private set; }

        public void OverrideRewardGrid(RewardGrid rewardGrid) => log.Add("grid");

        public void ShowView(List<ItemAmount> itemAmounts, bool rewardDataBlockOtherViews) => log.Add("show");

        public void CloseView() => log.Add("close");

        public void HideRewardGrid() => log.Add("hide-grid");

        public void HideRewardItemsContainer() => log.Add("hide-items");

        public IEnumerator AnimateRewardItemsIn() => Step(log, "items-in");

        public IEnumerator AnimateRewardItemsOut() => Step(log, "items-out");

        public IEnumerator Animate(IInventoryItemTransaction items) => Step(log, "fly");
    }

    private sealed class View(List<string> log) : IDailyRewardView
    {
        private readonly SceneObject grid = new("Grid");

        public int AskedDay { get; private set; }

        public SceneObject ClaimButton => grid;

        public event Action OnClaimed = delegate { };

        public void Initialize(int day) => OnClaimed();

        public void InitializeDayReward(DayReward dayReward) { }

        /// <summary>
        /// Logs nothing, so "close" in an expected string can come only from the animator's
        /// CloseView.
        /// </summary>
        public void Close() { }

        public void ReadyForClaim() { }

        public RewardGrid? GetRewardGrid(int day)
        {
            // Keeps the day of the latest call for the test to check; the grid itself is the same
            // for every day.
            AskedDay = day;
            return grid.GetOrAdd<RewardGrid>();
        }

        public IEnumerator ClaimingDayReward(int day) => Step(log, "claiming");

        public IEnumerator AnimateViewIn() => Step(log, "view-in");

        public IEnumerator AnimateViewOut() => Step(log, "view-out");

        public IEnumerator AnimateButtonsIn() => Step(log, "buttons-in");

        public IEnumerator AnimateButtonsOut() => Step(log, "buttons-out");

        public IEnumerator AnimateClaimButtonIn(SceneObject claimButton) => Step(log, "claim-in");

        public IEnumerator AnimateClaimButtonOut(SceneObject claimButton) => Step(log, "claim-out");
    }
}
