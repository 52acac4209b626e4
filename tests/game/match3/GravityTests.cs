/*
 * Checks where pieces come to rest: past holes, blockers, layers, teleports and cells that pull
 * sideways. Drawn boards cover the movement as a whole, while the two facts ask cells and the edge
 * blocker system directly about the links between neighbours.
 */
namespace Match3.Logic.Tests;

public class GravityTests
{
    /// <summary>
    /// Several symbols draw the same kind with different components: o, O and W are all crates,
    /// which differ in size and in whether they fall or let pieces through.
    /// </summary>
    private static PieceSet Pieces =>
        PieceSet
            .Basic()
            .Symbol('o', "Crate", "{'AllowGravityDropThrough':{},'Health':{'Hitpoints':1}}")
            .Symbol('O', "Crate", "{'AllowGravityDropThrough':{},'CellElement':{'size':{'x':2,'y':2}}}")
            .Symbol('W', "Crate", "{'Gravity':{},'CellElement':{'size':{'x':2,'y':1}}}")
            .Kind("Floor", new BoardPosition(), new CellElement(), new CellLayer { Layer = -1 })
            .Symbol('~', "Floor")
            .Symbol('#', "Floor", "{'LayerBlocker':{}}")
            .Kind("Teleport", new BoardPosition(), new CellElement(), new Teleport { Target = new Point(1, 1) })
            .Symbol('T', "Teleport")
            .Symbol('>', "Cell", "{'Gravitation':{'Direction':'Right'}}");

    /// <summary>
    /// A board without a star only settles; with one, that cell is tapped to reach the next board.
    /// In the drop-through case b passes o and g stops above it, then the tap breaks o and g fills
    /// its cell. The wide piece stops above the g although the cell under its left half is free.
    /// With the teleport, r leaves at (1, 1) and falls on to (1, 0), so g can follow it, and the
    /// cell below T stays empty.
    /// </summary>
    [Theory]
    [InlineData(
        "pieces fall over holes and rest on blockers",
        """
            r g | . g
            _ 1 | _ 1
            . . | r .
            """
    )]
    [InlineData(
        "only their own layer and layer blockers stop them",
        """
            r g | .  g
            ~ # | r~ #
            """
    )]
    [InlineData(
        "a wide piece needs room under its whole width",
        """
            W + | . .
            . . | W +
            . g | . g
            """
    )]
    [InlineData(
        "pieces pass a drop-through blocker, and fill its cell once it is gone",
        """
            g . | . .  | . .
            b . | g .  | . .
            o r | o r  | g .
            . r | b r* | b .
            """
    )]
    [InlineData(
        "a large drop-through blocker leaves all of its cells",
        """
            g b . | . . .
            + + r | . . .
            O + r* | g b .
            """
    )]
    [InlineData(
        "a teleport leads to its exit and not to the cell below",
        """
            g  _ | . _
            rT . | T g
            .  . | . r
            """
    )]
    [InlineData(
        "cells with their own gravitation carry pieces sideways",
        """
            r> > . | . . .
            _  _ . | _ _ r
            """
    )]
    public void Rules(string _, string table) => TestBoard.Check(table, Pieces);

    [Fact]
    public void ACellThatPreventsFallingCutsOnlyTheLinkUpwards()
    {
        var board = new TestBoard("x\n.", PieceSet.Basic().Symbol('x', "Cell", "{'Cell':{'preventFall':true}}"));
        // The cell with preventFall is the upper one, (0, 1). The lower cell finds nothing above
        // it, while the upper cell still finds the lower one below.
        Assert.Null(board.CellAt(0, 0).GetGravityNeighbor(up: true));
        Assert.Same(board.CellAt(0, 0).Entity, board.CellAt(0, 1).GetGravityNeighbor(up: false));
    }

    [Fact]
    public void AFenceBlocksItsEdgeFromBothSides()
    {
        var pieces = PieceSet
            .Basic()
            .Kind("Fence", new BoardPosition(), new CellElement(), new EdgeBlocker())
            .Symbol('f', "Fence");
        var board = new TestBoard(".\nf\n.", pieces);
        // The system is created without a simulation, since the two cells passed in are enough for
        // it to answer.
        var fences = new EdgeBlockerSystem();
        Assert.True(fences.EdgeBlockerExistsBetweenCells(board.CellAt(0, 0), board.CellAt(0, 1)));
        Assert.True(fences.EdgeBlockerExistsBetweenCells(board.CellAt(0, 1), board.CellAt(0, 0)));
        // The fence stands in the middle cell and closes only its lower edge, so the way to the
        // cell above stays open.
        Assert.False(fences.EdgeBlockerExistsBetweenCells(board.CellAt(0, 1), board.CellAt(0, 2)));
    }
}
