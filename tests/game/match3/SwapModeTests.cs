/*
 * Covers the rules for swap play: pieces sliding diagonally round obstacles, touches turned into
 * one-cell drags, and the diagonals on either side of a direction. The filling cases add the swap
 * gravity system to an editor board, which has no gravity of its own, then load the board again so
 * that the system acts on fresh pieces.
 */
namespace Match3.Logic.Tests;

public class SwapModeTests
{
    /// <summary>
    /// With open columns on both sides r stays, since those gaps fill from above, but the
    /// collectable moves anyway.
    /// </summary>
    [Theory]
    [InlineData("a stuck piece slides right rather than left", "2 r 2\n . 2 .", "2 . 2\n . 2 r")]
    [InlineData("it slides left when it must", "2 r 2\n . 2 2", "2 . 2\n r 2 2")]
    [InlineData("it leaves a gap that will be filled from above", ". r .\n . 2 .", ". r .\n . 2 .")]
    [InlineData("a collectable does not wait for the refill", ". A .\n . 2 .", ". . .\n . 2 A")]
    [InlineData("a straight fall comes first", "2 r\n . .", "2 .\n . r")]
    public void DiagonalFilling(string _, string before, string after)
    {
        var pieces = PieceSet.Basic().Piece("Acorn", new Collectable()).Symbol('A', "Acorn");
        var board = new TestBoard(before, pieces, flags: LevelSimulationInitFlags.NonPlaying);
        board.Simulation.World.AddSystem(new SwapGravitySystem(null) { DiagonalGravityEnabled = true });
        board.Load(seed: 1);
        board.Expect(after);
    }

    /// <summary>
    /// The longer axis decides: from (2, 2) to (4, 3) is two across and one up, so the drag goes to
    /// (3, 2). A tie, as at (3, 3), goes sideways too.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 3, 2)]
    [InlineData(3, 3, 3, 2)]
    [InlineData(1, -1, 2, 1)]
    public void EachTouchMakesOneDragOfOneCell(int x, int y, int toX, int toY)
    {
        var swipes = new SwipeSystem();
        var drags = new List<Point>();
        swipes.SwipeInitiated += (_, to) => drags.Add(to);
        for (var touch = 0; touch < 2; touch++)
        {
            // The point (9, 9) comes after the drag has been made and must add nothing until the
            // touch is lifted.
            Array.ForEach([new Point(2, 2), new Point(x, y), new Point(9, 9)], point => swipes.OnTouchHeld(point));
            swipes.OnTouchUp();
        }
        Assert.Equal([new(toX, toY), new(toX, toY)], drags);
    }

    /// <summary>
    /// Left and right are as seen when facing that way with y pointing up: facing down, (0, -1),
    /// left is (1, -1).
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1, -1, -1, -1)]
    [InlineData(1, 0, 1, 1, 1, -1)]
    [InlineData(-1, -1, 0, -1, -1, 0)]
    [InlineData(1, -1, 1, 0, 0, -1)]
    public void Diagonals(int x, int y, int leftX, int leftY, int rightX, int rightY)
    {
        SwapGravitySystem.GetDiagonal(new Point(x, y), out var left, out var right);
        Assert.Equal((new Point(leftX, leftY), new Point(rightX, rightY)), (left, right));
    }
}
