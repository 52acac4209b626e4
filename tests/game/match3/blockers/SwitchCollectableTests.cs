/*
 * Checks pieces of which one kind at a time is open to damage while the others block it. The table
 * cases cover damage, and the hand-driven tests follow whose turn it is by reading the open pieces
 * through Open after the taps.
 */
namespace Match3.Logic.Tests;

public class SwitchCollectableTests
{
    private static PieceSet Pieces => PieceSet.Basic().SwitchCollectables();

    [Theory]
    [InlineData("a closed piece takes no damage", "s r* r F | s . . .")]
    [InlineData("another opens for the one that was collected", "g g s t F r* r | g* g s t . . . | . . . t . . .")]
    public void Collecting(string _, string table) => TestBoard.Check(table, Pieces);

    [Fact]
    public void TheTurnPassesByPriorityAfterEverySecondMove()
    {
        var board = new TestBoard("F t s _ r r g g r r g g", Pieces);
        // The string grows by one letter per reading: F at the start, F after the first move, F
        // again after the tap on the gap, s after the second and third moves, t after the fourth.
        var open = Open(board);

        foreach (var x in (int[])[4, 3, 6, 8, 10])
        {
            board.Tap(x, 0);
            open += Open(board);
        }

        // The second tap is no move.
        Assert.Equal("FFFsst", open);
    }

    [Fact]
    public void TheLastPieceIsToldOncePerAttempt()
    {
        var board = new TestBoard("s _ F r r _ g g _ b b", Pieces);
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var told = 0;
            // The piece is looked up anew in each attempt, so the handler sits on the board as
            // loaded. The first tap collects F, and the two later moves must not raise the event
            // again.
            board.At<SwitchCollectable>(0, 0).IsLastActivesLeft += _ => told++;
            Assert.Equal("F", Open(board));

            foreach (var x in (int[])[3, 6, 9])
                board.Tap(x, 0);

            Assert.Equal(("s", 1), (Open(board), told));
            board.Load(seed: 1);
        }
    }

    private static string Open(TestBoard board) =>
        string.Concat(
            board
                .System<SwitchCollectablePrioritySystem>()
                .Entities.Where(piece => !piece.Require<DamageBlocker>().IsBlockingDamage)
                .Select(Pieces.SymbolOf)
        );
}
