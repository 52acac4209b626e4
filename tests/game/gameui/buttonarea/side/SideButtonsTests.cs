/*
 * Checks where side buttons rest, how they close up and slide out, and how a layout with dynamic
 * rows sizes its children. Area makes an element 400 wide, so its edges lie at -200 and 200, and
 * Button hands each new button to InitButton, which has to place it without a further call.
 */
using CorvaneModules.SideMapButtons;
using Moravel.SideButtonsLayout;

namespace Orvelind.Game.Tests;

/// <summary>Side buttons stack down their edge, close gaps and slide out two widths.</summary>
public sealed class SideButtonsTests : WidgetScene
{
    [Fact]
    public void VisibleButtonsStackFromTheTopAndAHiddenOneLeavesNoGap()
    {
        var area = Area(1000);
        var buttons = new[] { 100f, 50f, 80f }.Select(height => Button(area, -1, height)).ToList();
        // The top is at 500 and positions are centres: 500 - 50 = 450, 500 - 100 - 25 = 375, 500 -
        // 150 - 40 = 310.
        Assert.Equal([450f, 375f, 310f], buttons.Select(button => button.LocalPosition.Y));
        Assert.All(buttons, button => Assert.Equal(-200f, button.LocalPosition.X));

        area.Hide(buttons[1], animate: false, isTicking: false);
        Assert.False(buttons[1].SceneObject.ActiveSelf);
        // A hide without a slide closes the gap at the next positioning.
        area.UpdateAllButtonPosition();
        // Only the first button's 100 is left above it: 500 - 100 - 40 = 360.
        Assert.Equal(360f, buttons[2].LocalPosition.Y);
    }

    [Fact]
    public void ASlideOutEndsTwoWidthsBeyondTheRestingPlaceOnEitherEdge()
    {
        var area = Area(1000);
        var left = Button(area, -1, 100, width: 60);
        var right = Button(area, 1, 100, width: 60);
        area.AnimateAllButtonsOut();
        // Steps enough frames for the slide to end; two widths of 60 make the 120 added on each
        // side.
        for (var frame = 0; frame < 30; frame++)
            SceneLoop.Step();
        Assert.Equal(-200f - 120f, left.LocalPosition.X, 0.01f);
        Assert.Equal(200f + 120f, right.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ALayoutWithDynamicRowsGivesEachChildARowOfTheCappedHeight()
    {
        var column = Element(80, 300);
        var layout = column.SceneObject.Add<SideButtonsLayout>();
        layout.dynamicMinNumberOfRows = true;
        layout.maxElementSize = new Vector2(0, 100);
        var first = Element(10, 10, column, "A");
        var second = Element(10, 10, column, "B");
        layout.Layout();
        // A height of 300 capped at 100 per row gives three rows, though there are two children;
        // the first is centred at 150 - 50 = 100.
        Assert.Equal(3, layout.minRows);
        Assert.Equal(new Vector2(80, 100), first.Size);
        Assert.Equal(100f, first.LocalPosition.Y - second.LocalPosition.Y, 0.01f);
        Assert.Equal(100f, first.LocalPosition.Y, 0.01f);
    }

    private static SideButtonsArea Area(float height)
    {
        var element = Element(400, height, name: "Sides");
        return element.SceneObject.Add<SideButtonsArea>();
    }

    /// <summary>
    /// A side of -1 is the left edge and 1 the right one.
    /// </summary>
    private static Transform Button(SideButtonsArea area, int side, float height, float width = 40)
    {
        var button = new SceneObject("Button");
        button.SetActive(false);
        area.InitButton(button.Transform, side, new Vector2(width, height), _ => true);
        return button.Transform;
    }
}
