/*
 * Checks how removed pieces count towards collect goals, when a level is won, and how groups
 * score. The tests set goals through the level callback, tap a drawn board and read the amount
 * left or the simulation result. The piece set adds special goals to the basic pieces: any colour,
 * several kinds at once, a piece that must reach the bottom, and a reward without an end.
 */
using static Match3.Logic.LevelSimulationBase;

namespace Match3.Logic.Tests;

public class GoalTests
{
    private readonly PieceSet pieces = PieceSet
        .Basic()
        .Symbol('c', "Cookie", "{'Colorable':{'Color':6}}")
        .Kind("Anything", new CompositeGoal { WantedTypes = [new("Cookie"), new("Crate")] })
        .Symbol('a', "Anything")
        .Piece("Acorn", new Collectable(), PieceSet.HitBy(Hittable.HitType.Piece))
        .Symbol('A', "Acorn")
        .Blocker("Coin", new InfiniteGoal(), new CollectableReward { RewardId = "Coin", RewardAmount = 5 })
        .Symbol('$', "Coin");

    /// <summary>
    /// The goals start at 9. Three reds go and the crate beside them breaks, so the composite goal
    /// falls by 4 to 5; the crate of 2 is only damaged and does not count.
    /// </summary>
    [Theory]
    [InlineData('r', 6)]
    [InlineData('g', 9)]
    [InlineData('c', 6)]
    [InlineData('1', 8)]
    [InlineData('a', 5)]
    public void APieceCountsTowardsTheGoalsOfItsKindAndColour(char goal, int left)
    {
        var board = TestBoard.Check(
            "1 r* r r 2 g | . . . . 1 g",
            pieces,
            level => level.collectGoals = [pieces.Goal(goal, 9)]
        );
        Assert.Equal(left, board.LeftOf(pieces[goal]));
    }

    [Fact]
    public void TheLevelIsWonWithItsLastGoal()
    {
        var board = new TestBoard(
            "r r r 2 b b",
            pieces,
            level => level.collectGoals = [pieces.Goal('r', 2), pieces.Goal('b', 2)]
        );
        Assert.True(board.At<Health>(0, 0).Entity.HasComponent<TypeIsCollectGoal>());
        Assert.False(board.At<Health>(3, 0).Entity.HasComponent<TypeIsCollectGoal>());
        Assert.Equal(SimulationResult.Running, board.Tap(0, 0));
        Assert.Equal(SimulationResult.GoalComplete, board.Tap(4, 0));
        // Three reds were cleared for a goal of two, but progress stops at the goal: 2 + 2.
        Assert.Equal(4, board.Simulation.GetTotalGoalProgress());
    }

    [Fact]
    public void ACollectableCountsWhenItReachesTheBottom()
    {
        // The left Acorn falls to row 0 and is collected. The right one comes to rest on the
        // damaged crate and does not count, so 3 - 1 = 2 are left.
        var board = TestBoard.Check(
            "A A | . .\n r* r | . A\n r 2 | . 1",
            pieces,
            level => level.collectGoals = [pieces.Goal('A', 3)]
        );
        Assert.Equal(2, board.LeftOf(pieces['A']));
    }

    [Fact]
    public void ARewardGoalShowsTheTotalOfThisAttemptAndNeverCompletes()
    {
        var board = new TestBoard("$ r r $", pieces, level => level.collectGoals = [pieces.Goal('$', 0)]);
        board.Tap(1, 0);
        board.Load(seed: 1);
        Assert.Equal(SimulationResult.Running, board.Tap(1, 0));
        // Two coins at 5 each make 10. Loading again drops the first attempt's 10, otherwise this
        // would be 20.
        Assert.Equal(
            (10, 10),
            (board.LeftOf(pieces['$']), board.Simulation.CollectableRewardsSystem.RewardsCollected["Coin"])
        );
    }

    /// <summary>
    /// Four pieces for 200 work out at 50 each and seven for 1050 at 150 each, so the rate rises
    /// with the size of the group.
    /// </summary>
    [Theory]
    [InlineData("r r r r 2", 200)]
    [InlineData("r r r r r 1", 600)]
    [InlineData("r r r r r r r", 1050)]
    [InlineData("H g B", 1550)]
    public void ScoresGrowWithTheGroup(string drawing, int expected)
    {
        var board = new TestBoard(drawing);
        var total = 0;
        // One tap can raise this more than once, so the points are summed.
        board.System<BlastScoreSystem>().PointsScored += (_, points, _) => total += points;
        board.Tap(0, 0);
        Assert.Equal(expected, total);
    }
}
