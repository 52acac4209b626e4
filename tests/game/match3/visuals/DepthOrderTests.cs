/*
 * Checks drawing order at rest by comparing the depths of single pieces in a small sketch. Rows,
 * columns and layers within a cell each get their own comparison, so a failure names the rule that
 * broke.
 */
namespace Match3.Visuals.Tests;

public sealed class DepthOrderTests
{
    [Fact]
    public void UpperRowsAndRightColumnsLieBehindAndACellsUpperLayerInFront()
    {
        using var board = new ShownBoard("Bubble:1+r g / b y");
        board.WaitForRest();
        float Depth(int x, int y, string? id = null) => board.VisualAt(x, y, id).Require<Transform2d>().Depth;

        // A smaller depth is nearer the viewer.
        Assert.True(Depth(0, 1, "Cookie") > Depth(0, 0), "an upper row is behind a lower one");
        Assert.True(Depth(1, 0) > Depth(0, 0), "the right is behind the left");
        Assert.True(Depth(0, 1, "Bubble") < Depth(0, 1, "Cookie"), "a bubble covers its piece");
    }
}
