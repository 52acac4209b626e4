/*
 * Checks how cleared cells are refilled from the top: which columns spawn, which kinds may come
 * and when a kind runs out. The shared piece set adds a cell that refuses spawning, a portal and a
 * two-cell awning that pieces fall through. Apart from the replay test a single kind may spawn, so
 * the expected boards do not depend on chance.
 */
using static Match3.Logic.Spawner.SpawnBehaviour;

namespace Match3.Logic.Tests;

public class RefillTests
{
    /// <summary>
    /// Row 0 is the bottom row, so the portal's target (1, 1) is the top right cell of the teleport
    /// drawing. With a crate stuck in the entry nothing comes out there, and the cell below stays
    /// empty too.
    /// </summary>
    private readonly PieceSet pieces = PieceSet
        .Basic()
        .Symbol('x', PieceSet.CellId, "{'Cell':{'preventSpawning':true}}")
        .Kind("Portal", new BoardPosition(), new CellElement(), new Teleport { Target = new Point(1, 1) })
        .Symbol('T', "Portal")
        .Blocker(
            "Awning",
            new AllowGravityDropThrough(),
            new UpdateSpawnersWhenKilled(),
            new CellElement { Size = new Point(2, 1) }
        )
        .Symbol('W', "Awning");

    [Theory]
    [InlineData("every open column fills up", "r* r 2 | g g 1\n r r . | g g .")]
    [InlineData("a cell can refuse to spawn", "r* xr | g .")]
    [InlineData("a teleport's exit is fed only by its entry", "T2 . | T2 .\n _ . | _ .")]
    public void Rules(string _, string table) =>
        TestBoard.Check(table, pieces, level => level.defaultSpawnTypes = [pieces.Spawn('g')]);

    [Fact]
    public void ADestroyedDropThroughBlockerLeavesNoSpawnerInAnyOfItsColumns()
    {
        var board = TestBoard.Check(
            "g g | g g\n W + | g g\n r* r | g g",
            pieces,
            level => level.defaultSpawnTypes = [pieces.Spawn('g')]
        );
        // The awning was two cells wide, so both columns are checked in its old row.
        Assert.All([0, 1], x => Assert.False(board.CellAt(x, 1).Entity.Require<Spawner>().IsActive));
    }

    /// <summary>
    /// Zero means no limit, as the first case fills all four cells. A boardMax of 3 counts the b
    /// already there, so two more come. With a goal of 2, StopWhenEnoughOnBoard stops at two on the
    /// board, while StopWhenGoalReached fills three cells and stops once they are collected.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Always, "r* r r r | b b b b")]
    [InlineData(3, 0, Always, "r* r r r b | b b . . b")]
    [InlineData(0, 1, Always, "r* r r _ g g | b . . _ g* g | b b . _ . .")]
    [InlineData(0, 0, StopWhenEnoughOnBoard, "r* r r r | b b . .")]
    [InlineData(0, 0, StopWhenGoalReached, "r* r r | b* b b | . . .")]
    public void Limits(int boardMax, int maxPerTurn, Spawner.SpawnBehaviour behaviour, string table)
    {
        var spawn = pieces.Spawn('b', behaviour);
        (spawn.boardMax, spawn.maxPerTurn) = (boardMax, maxPerTurn);
        TestBoard.Check(
            table,
            pieces,
            level => (level.defaultSpawnTypes, level.collectGoals) = ([spawn], [pieces.Goal('b', 2)])
        );
    }

    [Fact]
    public void AKindStaysOutOfItsDisabledCells()
    {
        var spawn = pieces.Spawn('b');
        spawn.disabledLocations = [new Point(1, 0)];
        TestBoard.Check("r* r r | b . b", pieces, level => level.defaultSpawnTypes = [spawn]);
    }

    [Fact]
    public void ARestoredBoardRefillsInTheLevelsColours()
    {
        var board = new TestBoard("r r", pieces, level => level.defaultSpawnTypes = [pieces.Spawn('b')]);
        board.Simulation.SetState(board.Simulation.GetState());
        board.Tap(0, 0);
        board.Expect("b b");
    }

    [Fact]
    public void ARetryWithTheSameSeedAndTapsGivesTheSameBoard()
    {
        var board = new TestBoard(
            "r g b y r\n r g b W +\n r g b y y",
            pieces,
            level => level.defaultSpawnTypes = [.. "rgbyp".Select(symbol => pieces.Spawn(symbol))],
            spareMove: false
        );
        string Play(int seed, int taps)
        {
            board.Load(seed);
            // Five columns and three rows share no factor, so 60 taps visit each of the 15 cells
            // four times.
            for (var i = 0; i < taps; i++)
                board.Tap(i % 5, i % 3);
            return board.Draw();
        }

        var first = Play(7, 60);
        Assert.NotEqual(first, Play(8, 1));
        // Seed 8 was played in between, so equality also shows that Load clears what an earlier
        // run left.
        Assert.Equal(first, Play(7, 60));
        Assert.DoesNotContain('.', first);
    }
}
