/*
 * Tests how collected pieces are ranked, flown to their goal slots and counted there. Most cases
 * build a small level from a text sketch, show it with a goal or reward bar, then step time and
 * compare the pending orders with the slot labels. An order is queued as soon as a piece is
 * collected, but the label changes only when its flight lands, so the tests read the two
 * separately. Other cases call the ranking directly or fill the grid that shows the goals without
 * a board.
 */
using CorvaneModules.BriskUi;
using ECS;
using Match3.Logic;
using Match3.Visuals.UI;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using Orvelind.Tools.Looks;

namespace Match3.Visuals.Tests;

public sealed class GoalBarTests : FreshStaticState
{
    private const string GoalBar = "Goals/GoalBar";

    [Fact]
    public void FlightsGoTopRowFirstLeftToRightAndStaggerWithinTheirStep()
    {
        PieceOrder[] pieces =
        [
            new() { StartPosition = new(200, 300), LogicStep = 1 },
            new() { StartPosition = new(0, 300), LogicStep = 1 },
            new() { StartPosition = new(100, 100), LogicStep = 1 },
            new() { StartPosition = new(50, 304.9f), LogicStep = 1 },
            new() { StartPosition = new(900, 900), LogicStep = 2 },
        ];
        // RankAndStagger sorts the list in place, so the array is kept apart to name the pieces by
        // their first positions.
        var orders = pieces.ToList();
        PieceOrder.RankAndStagger(orders);
        // A larger Y is higher up. 304.9 is less than five from 300, so pieces[3] shares that row
        // and X decides its place; the piece at Y 100 comes after the row although its X is
        // smaller than that of pieces[0].
        Assert.Equal([pieces[1], pieces[3], pieces[0], pieces[2], pieces[4]], orders);
        Assert.Equal([1, 2, 3, 4, 5], orders.Select(order => order.Order));
        // Delay and BatchIndex start again at zero with each logic step, whereas Order runs on
        // through the whole list.
        Assert.Equal([0, 0.1f, 0.2f, 0.3f, 0], orders.Select(order => order.Delay), new ToleranceComparer(1e-5f));
        Assert.Equal([0, 1, 2, 3, 0], orders.Select(order => order.BatchIndex));

        // Five units apart is another row, and the upper one goes first.
        var rows = new List<PieceOrder>
        {
            new() { StartPosition = new(0, 300) },
            new() { StartPosition = new(90, 305) },
        };
        PieceOrder.RankAndStagger(rows);
        Assert.Equal(305, rows[0].StartPosition.Y);
    }

    [Fact]
    public void CollectedPiecesFlyToTheirSlotWhoseCountOnlyGoesDownAsTheyLand()
    {
        var level = new SketchedLevel("g b y g / r@ r r b / b y g y").Level;
        level.collectGoals.Add(
            new() { type = new EntityType("Cookie", "{\"Colorable\":{\"Color\":\"Red\"}}"), goal = 10 }
        );
        // The tap below collects nothing for this goal, so its label must still read 4 when the
        // red flights are over.
        level.collectGoals.Add(
            new() { type = new EntityType("Cookie", "{\"Colorable\":{\"Color\":\"Purple\"}}"), goal = 4 }
        );
        using var board = new ShownBoard(level, goalBar: GoalBar);
        var bar = board.Board.AdditionalSystemsRoot!.SceneObject.Require<CollectGoalAnimator>();
        board.Wait(0.1f);
        Assert.Equal(2, bar.Slots.Count);
        Assert.Equal(["10", "4"], bar.Slots.Select(Count));
        Assert.All(bar.Slots, slot => Assert.NotNull(slot.VisualEntity?.Require<Renderable>().SceneObject));
        // The landing pieces pass behind the count, nearer the camera being lower.
        Assert.All(
            bar.Slots,
            slot =>
                Assert.True(
                    slot.CollectSlot.GetInChildren<UILabel>()!.Transform.Position.Z
                        < slot.CollectSlot.AnimatingCollectGoalParent.Position.Z
                )
        );

        board.Tap(0, 1);
        Assert.Equal(3, bar.CollectedPieceOrders.Count);
        // The amounts are dealt out at once, counting down from 10, while the pieces are still to
        // fly.
        Assert.Equal([9, 8, 7], bar.CollectedPieceOrders.Select(order => order.AmountLeft));
        var shown = new List<string>();
        // Only changes of the label are noted, looked at once a frame. A count that skipped a
        // number or went back up would therefore leave a different list.
        for (var frame = 0; frame < 240; frame++)
        {
            board.Wait(ShownBoard.FrameSeconds);
            if (shown.Count == 0 || shown[^1] != Count(bar.Slots[0]))
                shown.Add(Count(bar.Slots[0]));
        }
        Assert.Equal(["10", "9", "8", "7"], shown);
        Assert.Empty(bar.CollectedPieceOrders);
        Assert.Equal("4", Count(bar.Slots[1]));
        board.AssertMatchesRules();
    }

    [Fact]
    public void TheLastFlightOfAGoalCarriesWhatItHasLeftThoughCopiesRankedBelowAnEarlierOneHaveGone()
    {
        var level = new SketchedLevel("g b y g / r r g b / b y g y").Level;
        level.collectGoals.Add(
            new() { type = new EntityType("Cookie", "{\"Colorable\":{\"Color\":\"Red\"}}"), goal = 10 }
        );
        using var board = new ShownBoard(level, goalBar: GoalBar);
        var bar = board.Board.AdditionalSystemsRoot!.SceneObject.Require<CollectGoalAnimator>();
        board.Wait(0.1f);
        var slot = bar.Slots[0];
        // Five are in: a copy of an earlier blast is still in the air with the 8 it was given, the two ranked below it
        // have landed and gone, and the fifth piece has just been collected.
        slot.Goal.Amount = 5;
        bar.CollectedPieceOrders.AddRange([
            new()
            {
                CollectGoal = slot.Goal,
                AmountLeft = 8,
                Order = 1,
            },
            new()
            {
                CollectGoal = slot.Goal,
                AmountLeft = 5,
                Order = 2,
            },
        ]);

        // Amounts are dealt again from the last order backwards: it gets what the goal has left,
        // 10 - 5 = 5, and the one before it gets 6 in place of its old 8. Counting on down from 8
        // would end at 7 and leave the slot wrong after the last landing.
        slot.CalculatePieceOrder();
        Assert.Equal([6, 5], bar.CollectedPieceOrders.Select(order => order.AmountLeft));
    }

    [Fact]
    public void TheGridShowsTheFullAmountsOrWhatIsLeftWithATickForEachGoalMet()
    {
        // The content has to be mounted before the grid's template can be loaded from Resources.
        BuiltContent.Mount();
        var level = new SketchedLevel("r g b").Level;
        level.collectGoals.Add(
            new() { type = new EntityType("Cookie", "{\"Colorable\":{\"Color\":\"Red\"}}"), goal = 12 }
        );
        level.collectGoals.Add(
            new() { type = new EntityType("Cookie", "{\"Colorable\":{\"Color\":\"Blue\"}}"), goal = 8 }
        );
        level.collectGoals.Add(new() { type = new EntityType("Rock"), goal = 5 });
        var grid = Template.Copy(Resources.Require<SceneObject>("LevelPlaying/ObjectiveGrid")).Require<ObjectiveGrid>();
        var slots = grid.Require<CollectGoalAnimator>().Slots;

        // Without a lookup of live goals the grid shows the level's full amounts and no ticks.
        grid.Initialize(level, null);
        Assert.Equal(["12", "8", "5"], slots.Select(Count));
        Assert.All(slots, slot => Assert.False(Done(slot)));
        var places = slots.Select(slot => slot.CollectSlot.Transform.LocalPosition.X).ToList();
        Assert.True(places[0] < places[1] && places[1] < places[2], "The slots are not laid out in a row.");

        // Amount counts what has been collected, so a slot shows Goal - Amount: 12 - 8 = 4 for
        // red, 5 - 1 = 4 for the rock, and 8 - 8 = 0, a tick, for blue.
        var live = level.collectGoals.ToDictionary(
            goal => goal.type,
            goal => new CollectGoal { Goal = goal.goal, Amount = goal.type.Id == "Rock" ? 1 : goal.goal }
        );
        live[level.collectGoals[0].type].Amount = 8;
        grid.Initialize(level, type => live[type]);
        // This is the list taken before the first Initialize; filling the grid a second time must
        // not add three more slots to it.
        Assert.Equal(3, slots.Count);
        Assert.Equal("4", Count(slots[0]));
        Assert.True(Done(slots[1]));
        // Passes whether the label is not found or is found switched off.
        Assert.False(slots[1].CollectSlot.GetInChildren<UILabel>() is { SceneObject.ActiveSelf: true });
        Assert.Equal("4", Count(slots[2]));
        // The tick of a goal met fills in as the dialog stands open.
        for (var frame = 0; frame < 60; frame++)
            SceneLoop.Step(ShownBoard.FrameSeconds);
        Assert.Equal(1, slots[1].CollectSlot.GetInChildren<UIFillModifier>()!.FillAmount, 3);
    }

    [Fact]
    public void TheCoinsCounterRisesAsCoinsLandButNeverPastWhatWasPaid()
    {
        var level = new SketchedLevel("g b y / Coin r@ r / b Coin g").Level;
        level.collectGoals.Add(new() { type = new EntityType("Coin"), goal = 0 });
        using var board = new ShownBoard(level, goalBar: "Goals/RewardBar");
        var bar = board.Board.AdditionalSystemsRoot!.SceneObject.Require<CollectRewardsAnimator>();
        board.Wait(0.1f);
        Assert.Equal(1, bar.RewardSlotsCount);
        Assert.Equal(0, bar.GetCurrentSlotAmount(0));

        // Both coins border the tapped cell, one beside it and one in the next row, so a single
        // blast collects the two.
        board.Tap(1, 1);
        Assert.Equal(2, bar.CollectedPieceOrders.Count);
        // With a goal of zero the amounts count upwards: AmountLeft holds the total to show at
        // each landing, 1 and then 2.
        Assert.Equal([1, 2], bar.CollectedPieceOrders.Select(order => order.AmountLeft));
        board.WaitForRest();
        Assert.Equal(2, bar.GetCurrentSlotAmount(0));
        Assert.Equal("2", Count(bar.Slots[0]));

        // The level's end counts the coins off one by one, and may set the counter outright.
        bar.UpdateSlotUI(0, 1);
        Assert.Equal("1", Count(bar.Slots[0]));
        bar.UpdateSlotUI(0, 0);
        Assert.Equal(0, bar.GetCurrentSlotAmount(0));
        board.AssertMatchesRules();
    }

    [Fact]
    public void ARainbowFlowerFliesToItsSlotAsItsPetalsAndIsRemovedOnlyAfterTheLast()
    {
        var level = new SketchedLevel("r g b / y MultiColorBlocker g / r g b").Level;
        level.collectGoals.Add(new() { type = new EntityType("MultiColorBlocker"), goal = 1 });
        using var board = new ShownBoard(level, goalBar: GoalBar);
        var bar = board.Board.AdditionalSystemsRoot!.SceneObject.Require<CollectGoalAnimator>();
        board.Wait(0.1f);
        var flower = board
            .Stand.Simulation.FindCellFromPosition(new Point(1, 1))!
            .Elements.First(element => element.Entity.Require<Identifiable>().Id == "MultiColorBlocker")
            .Entity;
        var goal = bar.Slots[0].Goal;

        // The collection is acted out by hand instead of through a blast. The amount rises to 1 of
        // 1 and the goal is told while the flower still exists; only then is it removed and the
        // world's queued actions run.
        goal.Amount++;
        goal.InvokeCollectGoal(flower);
        flower.Remove();
        board.Stand.Simulation.World.RunActions();
        var petalsSeen = 0;
        for (var frame = 0; frame < 150; frame++)
        {
            board.Wait(ShownBoard.FrameSeconds);
            // Keeps the highest number seen in one frame, since the petals need not be in the air
            // for the whole watch.
            petalsSeen = Math.Max(petalsSeen, FlyingPetals(bar));
        }
        Assert.Equal(6, petalsSeen);
        board.Wait(3);
        Assert.Empty(bar.CollectedPieceOrders);
        Assert.True(Done(bar.Slots[0]));
    }

    /// <summary>
    /// Walks the tree under the first slot's flight parent and counts the petals showing in this
    /// frame.
    /// </summary>
    private static int FlyingPetals(CollectGoalAnimator bar)
    {
        var shown = 0;
        Visit(bar.Slots[0].CollectSlot.AnimatingCollectGoalParent);
        return shown;

        void Visit(Transform part)
        {
            // A matching name is not enough: the part must also have children and be active along
            // with all its parents.
            if (
                part.Name.StartsWith("Petal", StringComparison.Ordinal)
                && part.ChildCount > 0
                && part.SceneObject.ActiveInHierarchy
            )
                shown++;
            foreach (var child in part.Children)
                Visit(child);
        }
    }

    /// <summary>
    /// Inactive labels are included so that a count can be read even where the slot has hidden it.
    /// </summary>
    private static string Count(CollectGoalAnimator.Slot slot) =>
        slot.CollectSlot.GetInChildren<UILabel>(includeInactive: true)!.text;

    /// <summary>
    /// Reads the tick's own switch, so the answer does not depend on whether its parents are
    /// active.
    /// </summary>
    private static bool Done(CollectGoalAnimator.Slot slot) =>
        slot.CollectSlot.SceneObject.Transform.Find("Hit/Done")!.SceneObject.ActiveSelf;

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;

        /// <summary>
        /// Floats within the tolerance count as equal and must therefore share a hash code; a
        /// constant is the simple way to ensure that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
