/*
 * Checks a lock-and-key blocker through a whole turn, mostly by text tables of board states that
 * TestBoard plays and compares. A lock covers pieces and must give them back once its keys are
 * collected, after which they fall, match and refill like others. The table cases share one test
 * method, while the later tests drive a board by hand for a retry, an edit of a goal and a refill.
 * In the coordinates, the last line of a drawing is row 0.
 */
namespace Match3.Logic.Tests;

public class LockTests
{
    private static PieceSet Pieces =>
        PieceSet
            .Basic()
            .Locks()
            .Symbol('X', "Crate", "{'Health':{'Hitpoints':5},'CellElement':{'size':{'x':2,'y':2}}}");

    [Theory]
    [InlineData(
        "only its keys open a lock, and what was under it comes back as it was",
        """
            Lg LV _ b* b | L- L- _ .  . | g V _ . .
            L3 Ly _ r  r | L- L- _ r* r | 3 y _ . .
            """
    )]
    [InlineData(
        "a large piece comes back in all of its cells",
        """
            L+ L+ _ _  _ | + + _ _ _
            LX L+ _ r* r | X + _ . .
            """
    )]
    [InlineData(
        "covered pieces hang, and fall once they are back",
        """
            Lg Ly _ b* b | L- L- _ .  . | . . _ . .
            .  .  _ r  r | .  .  _ r* r | g y _ . .
            """
    )]
    [InlineData("a returned piece works", "LH L1 _ r* r | H* 1 _ . . | . . _ . .")]
    [InlineData("a lone piece is a lock of its own", "Lg Lb _ Ly _ r* r | g b _ y _ . .")]
    public void Locks(string _, string table) => TestBoard.Check(table, Pieces);

    [Fact]
    public void ARetryClosesTheLockAgain()
    {
        var board = TestBoard.Check("Lg Lb _ r* r | g b _ . .", Pieces);
        Assert.True(board.At<Colorable>(0, 0).Entity.HasComponent<SpawnedFromLockAndKey>());

        // Loading brings the covering locks back, and a simulation without a tap settles the board
        // before it is compared. The same tap must then open the lock a second time.
        board.Load(seed: 1);
        board.Simulation.Simulate(null);
        board.Expect("L- L- _ r r");

        board.Tap(3, 0);
        board.Expect("g b _ . .");
    }

    [Fact]
    public void ADesignersEditReachesTheWholeLock()
    {
        var board = new TestBoard("Lg Lg\nLg Lg", Pieces, flags: LevelSimulationInitFlags.NonPlaying);
        // The edited cell (1, 1) is not the group's start, which is (0, 0), so a 7 in the group's
        // count shows that the edit travelled beyond its own cell.
        var edited = board.At<Gatherer>(1, 1);

        edited.Goal = 7;
        edited.InvokeUpdatedGatherer();

        var group = Assert.IsType<LockAndKeyGroup>(board.At<LockAndKey>(1, 1).LockAndKeyGroup);
        Assert.Same(board.At<LockAndKey>(0, 0), group.StartPosition);
        Assert.Equal(7, group.GoalAmountLeft);
        Assert.True(group.VerifyGroupShapeAndSize());
        board.Expect("Lg Lg\nLg Lg");
    }

    [Fact]
    public void AColumnUnderAnOpenedLockRefills()
    {
        var board = new TestBoard(
            "Lg Lg _ _ _\n. . _ r r",
            Pieces,
            level => level.defaultSpawnTypes.Add(new() { type = Pieces['y'], weight = 1 })
        );

        board.Tap(3, 0);

        // The two returned g pieces drop from row 1 to row 0, and y pieces, the one spawn type
        // added, fill the cells above them and those of the tapped pair.
        board.Expect("y y _ _ _\ng g _ y y");
    }
}
