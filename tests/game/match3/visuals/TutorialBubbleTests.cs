/*
 * Opens a tutorial view in windows of two shapes and checks where its bubble goes when the message
 * sits low on the board. In the wide window it must clear the board without touching the window's
 * edge; in the narrow one it stays in the middle.
 */
using CorvaneModules.BriskUi;
using Match3.Visuals;

namespace Orvelind.Game.Tests;

public sealed class TutorialBubbleTests
{
    /// <summary>
    /// Two opposite corners of the board in the view's own units, in which the bubble's position is
    /// read as well.
    /// </summary>
    private static readonly (Vector3, Vector3) Board = (new Vector3(-350, -330, 0), new Vector3(350, 330, 0));

    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(640, 960, false)]
    public void ABubbleLowOnTheBoardStandsBesideItWhereTheWindowHasRoom(int width, int height, bool beside)
    {
        using var screen = new ViewRig(width, height);
        var view = screen.Open<TutorialStepView>(new TutorialStepView.TutorialViewParameters { message = "Tap!" });
        var bubble = view.Transform.Find("Bubble")!;

        // PositionMessage is given the corners in world space, hence the TransformPoint calls.
        view.PositionMessage(
            0.1f,
            (view.Transform.TransformPoint(Board.Item1), view.Transform.TransformPoint(Board.Item2))
        );
        screen.Step();

        var x = bubble.LocalPosition.X;
        var half = view.Bubble!.Width / 2;
        if (beside)
        {
            // Either side will do. A bubble 200 wide, for instance, would need its centre left of
            // -450 or right of 450.
            Assert.True(x + half < Board.Item1.X || x - half > Board.Item2.X, $"The bubble at {x} covers the board.");
            // Its sprig stands out past its upper left corner, and would be cut by the window's edge.
            var halfView = view.SceneObject.Get<UIElement>()!.Size.X / 2;
            Assert.True(
                x - half >= 30 - halfView && x + half <= halfView - 30,
                $"The bubble at {x} hugs the window's edge."
            );
        }
        else
            Assert.Equal(0, x);
    }
}
