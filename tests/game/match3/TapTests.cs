/*
 * Checks what one tap clears, which blockers beside the group it hurts and when it costs a move.
 * The table cases tap once and compare the board after the pieces have fallen. The others first
 * change a setting or a piece, then tap. Nothing refills these boards, so cleared cells show as
 * dots.
 */
namespace Match3.Logic.Tests;

public class TapTests
{
    /// <summary>
    /// R, G and A are one kind of blocker in two colours, and of these A alone takes hits of any
    /// colour. The m piece is a red cookie whose group may hold at most 3.
    /// </summary>
    private static PieceSet Pieces =>
        PieceSet
            .Basic()
            .Symbol('m', "Cookie", "{'Colorable':{'Color':0},'Matchable':{'max':3}}")
            .Blocker("Jar", new Colorable())
            .Symbol('R', "Jar", "{'Colorable':{'Color':0}}")
            .Symbol('G', "Jar", "{'Colorable':{'Color':1}}")
            .Symbol('A', "Jar", "{'Colorable':{'Color':1},'AllowAllNeighbourHits':{}}")
            .Symbol('S', "Crate", "{'DamageBlocker':{'isBlockingDamage':true}}");

    /// <summary>
    /// In the hit-once case the 2 touches one r at its side and another below, yet drops only to 1,
    /// while the 3 touches none and stays.
    /// </summary>
    [Theory]
    [InlineData(
        "a group is cleared and the rest falls",
        """
            g  b r | . . r
            r* r g | g b g
            """
    )]
    [InlineData(
        "a lone piece stays, whatever touches its corner",
        """
            g  r | g r
            r* g | r g
            """
    )]
    [InlineData("a group does not reach over a hole", "r* r _ r | . . _ r")]
    [InlineData("a group above the maximum stays", "m* r r r | m r r r")]
    [InlineData("a group at the maximum goes", "m* r r g | . . . g")]
    [InlineData(
        "a blocker is hit once however many pieces touch it",
        """
            r  2 3 | . 1 3
            r* r 1 | . . .
            """
    )]
    [InlineData(
        "a coloured blocker takes only its own colour, unless it allows all",
        """
            R  G A | . G .
            r* r r | . . .
            """
    )]
    [InlineData("a shielded blocker takes no damage", "r* r S | . . S")]
    public void Rules(string _, string table) => TestBoard.Check(table, Pieces);

    [Fact]
    public void TheSizeCapChangesWhatPiecesReportButNotWhatATapClears()
    {
        var board = new TestBoard("r r r r g");
        board.Load(seed: 1, maxMatchGroupSize: 2);
        Assert.Equal((2, 1), (board.At<Matchable>(0, 0).GroupSize, board.At<Matchable>(4, 0).GroupSize));
        board.Tap(0, 0);
        board.Expect(". . . . g");
    }

    [Fact]
    public void AGroupEndsAtAPieceThatCannotMatch()
    {
        var board = new TestBoard("r r r r");
        // Cell 3 can still match but is reached only through cell 2, so it must stay as well.
        board.At<Matchable>(2, 0).Entity.SetComponentEnabled<Matchable>(false);
        board.Simulation.Step(0);
        board.Tap(0, 0);
        board.Expect(". . r r");
    }

    [Fact]
    public void OnlyATapThatAttacksCostsAMove()
    {
        var board = new TestBoard("r r g b b");
        board.Simulation.ClickSystem.Predicate = piece => piece.Require<Colorable>().Color != Colorable.ColorType.Blue;
        var moves = 0;
        // The taps hit, in turn, a lone piece, a point off the board, a blue pair that the
        // predicate refuses, a red pair, and a cell which that pair has just left. The fourth
        // alone counts.
        foreach (var x in new[] { 2, 9, 3, 0, 0 })
            board.Simulation.Simulate(new Point(x, 0), () => moves++);
        Assert.Equal((1, 1), (moves, board.Simulation.TurnCounter));
        board.Expect(". . g b b");
    }
}
