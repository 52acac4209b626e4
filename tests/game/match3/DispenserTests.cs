/*
 * Covers blockers that release other pieces when they are hit: overlays onto neighbouring or free
 * cells, pieces that replace plain ones, and pieces that are collected on release. The constructor
 * adds the dispensers to a basic set, and xUnit creates a new instance for each test, so changes
 * to that set stay within one test.
 */
using ECS;

namespace Match3.Logic.Tests;

public class DispenserTests
{
    private readonly PieceSet pieces = PieceSet.Basic();

    public DispenserTests()
    {
        EntityType bubble = new("Bubble");
        // The chain changes the set in place, and its result is dropped. The Nest reads
        // pieces['l'] halfway through, so the Letter and its symbol must be registered before it.
        pieces
            .Blocker("Bubble", new CellLayer { Layer = 1 })
            .Symbol('o', "Bubble")
            .Kind("Letter", new BoardPosition(), new Health { Hitpoints = 0 })
            .Symbol('l', "Letter")
            .Kind(
                "Blower",
                new BoardPosition(),
                new CellElement(),
                new CellLayer(),
                new Hittable(),
                new HittableSpawner { PieceToSpawn = bubble, PlaceRandom = true }
            )
            .Symbol('D', "Blower")
            .Blocker("Nest", new HittableSpawner { PieceToSpawn = pieces['l'] })
            .Symbol('N', "Nest")
            .Blocker(
                "Pod",
                new HittableSpawner { PieceToSpawn = bubble, Points = [Point.Left, Point.Zero, Point.Right, Point.Up] }
            )
            .Symbol('P', "Pod")
            .Symbol('C', "Blower", "{'HittableSpawner':{'pieceToSpawn':{'id':'Bomb'}}}");
    }

    /// <summary>
    /// In the last case the Pod at column 2 is destroyed and drops bubbles at columns 1, 2 and 3;
    /// its Up offset has no cell on a one-row board and is skipped.
    /// </summary>
    [Theory]
    [InlineData("an overlay goes to the only cell without one", "ro* ro D g | o o D go")]
    [InlineData("an overlay with nowhere to go is not made", "ro* ro D | o o D")]
    [InlineData("a piece takes the place of a plain one that is staying", "r* r C g 1 | . . C B 1")]
    [InlineData("damage spreads overlays to the offsets that have a cell", "r* r P g | . o o go")]
    public void Rules(string _, string table) =>
        TestBoard.Check(table, pieces.With("Bubble", PieceSet.HitBy(Hittable.HitType.Power)));

    [Fact]
    public void AReleasedPieceWithoutHealthCountsAtOnce()
    {
        var board = new TestBoard("r r N", pieces, level => level.collectGoals = [pieces.Goal('l', 2)]);
        // The Nest counts as a goal piece although the goal names the Letter that it releases.
        Assert.True(board.Simulation.CollectSlotCollectSystem.IsGoalPiece(board.At<Health>(2, 0).Entity));
        board.Tap(0, 0);
        board.Expect(". . .");
        // One Letter was counted, 2 - 1, without ever staying on the board.
        Assert.Equal(1, board.LeftOf(pieces['l']));
    }
}
