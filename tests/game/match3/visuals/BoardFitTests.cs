using CorvaneModules.BriskUi;

namespace Match3.Visuals.Tests;

public sealed class BoardFitTests
{
    [Fact]
    public void ABoardFitsItselfAgainWhenItsAreaHasFollowedTheResizeOfItsHolderByItself()
    {
        using var shown = new ShownBoard("r r g g / b b y y / r r g g / b b y y");
        shown.WaitForRest();
        var board = shown.Board;
        var margin = board.Require<UIElement>().Size - shown.Stand.Require<UIElement>().Size;
        var before = board.Transform.LocalScale.X;

        // A wide window, whose layout hands the new size to the area through its anchors in the same frame.
        var wide = new Vector2(1600, 320);
        shown.Stand.Require<UIElement>().Size = wide;
        board.Require<UIElement>().Size = wide + margin;
        shown.Wait(0.1f);

        Assert.True(board.Transform.LocalScale.X < before * 0.9f, $"The board kept its scale {before}.");
    }
}
