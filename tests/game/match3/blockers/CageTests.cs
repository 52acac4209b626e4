/*
 * Covers cages, which hold a piece back, and containers, which give up the pieces they store. In
 * the drawings # is a cage that stops matching, % is one that allows it, and the letters after C
 * are the stored pieces, x answering to red and z to blue. A broken cage frees its piece within
 * the same turn, so the piece can fall at once and match on the next tap.
 */
namespace Match3.Logic.Tests;

public class CageTests
{
    private static PieceSet Pieces =>
        PieceSet
            .Basic()
            .Cages()
            .Containers()
            .With("Crate", PieceSet.HitBy(Hittable.HitType.Neighbor, Hittable.HitType.Piece));

    [Theory]
    [InlineData("a caged piece joins no group", "r* r# g | r r# g")]
    [InlineData("a freed piece matches again", "g* g r# r | . . r* r | . . . .")]
    [InlineData("a cage that allows matching goes instead of its piece", "r* r% g | . r g")]
    [InlineData("the break costs the piece one hit point", "3# r* r | 2 . .")]
    [InlineData(
        "a caged piece hangs until it is freed",
        """
            b# g* g | . . .
            .  _  _ | b _ _
            """
    )]
    [InlineData("a container gives up only the blast's colour", "b* b Cxz b b | . . Cx b* b | . . Cx . .")]
    [InlineData("a container goes with its last piece", "b* b Cxz r r | . . Cx r* r | . . . . .")]
    [InlineData("a power hit takes the first piece of any colour", "H* Cxz | . Cz")]
    public void CagesAndContainers(string _, string table) => TestBoard.Check(table, Pieces);

    [Fact]
    public void ACageTakesTheColourOfItsPiece()
    {
        // The crate has no colour to hand on, so its cage gets no Colorable at all.
        var board = new TestBoard("#b 1#", Pieces);

        Assert.Equal(Colorable.ColorType.Blue, board.At<Cage>(0, 0).Entity.Require<Colorable>().Color);
        Assert.False(board.At<Cage>(1, 0).Entity.HasComponent<Colorable>());
    }
}
