using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace Orvelind.Game.Tests;

/// <summary>A short area shows its first buttons, closes the ranks of hidden ones, takes the others back, and wraps or
/// shrinks where it may.</summary>
public sealed class PrioritizedButtonsLayoutTests : WidgetScene
{
    [Fact]
    public void TheFirstButtonsThatFitAreShownFromTheTopAndTheRestWaitForRoom()
    {
        var column = Element(100, 300);
        var layout = column.SceneObject.Add<PrioritizedButtonsLayout>();
        var buttons = Enumerable.Range(0, 4).Select(i => Button(column, $"B{i}")).ToList();

        layout.Layout();
        Assert.Equal([100f, 0f, -100f], layout.Shown.Select(shown => shown.LocalPosition.Y));
        Assert.Equal([true, true, true, false], buttons.Select(button => button.SceneObject.ActiveSelf));

        // Its own feature hides the second: the fourth moves up, and the second is not brought back.
        buttons[1].SceneObject.SetActive(false);
        layout.Layout();
        Assert.Equal(["B0", "B2", "B3"], layout.Shown.Select(shown => shown.SceneObject.Name));
        Assert.False(buttons[1].SceneObject.ActiveSelf);

        column.SetSizeAndDoLayout(new Vector2(100, 150));
        Assert.Equal(["B0"], layout.Shown.Select(shown => shown.SceneObject.Name));
        Assert.False(buttons[3].SceneObject.ActiveSelf);
    }

    [Fact]
    public void AButtonLeftOutStaysHiddenWhenItsFeatureShowsItAgain()
    {
        var column = Element(100, 200);
        var layout = column.SceneObject.Add<PrioritizedButtonsLayout>();
        var buttons = Enumerable.Range(0, 3).Select(i => Button(column, $"B{i}")).ToList();
        layout.Layout();

        // A feature that refreshes its button every second shows it again wherever the layout last put it.
        buttons[2].SceneObject.SetActive(true);
        layout.Layout();

        Assert.False(buttons[2].SceneObject.ActiveSelf);
        Assert.Equal(["B0", "B1"], layout.Shown.Select(shown => shown.SceneObject.Name));
        // It still comes back once there is room.
        buttons[0].SceneObject.SetActive(false);
        layout.Layout();
        Assert.True(buttons[2].SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnAreaTakesRoomOnlyWhileItHoldsAShownButton()
    {
        var column = Element(100, 400);
        var layout = column.SceneObject.Add<PrioritizedButtonsLayout>();
        layout.spacing = 10;
        var (empty, held) = (Area(column, "Empty"), Area(column, "Held"));
        var button = Button(held, "Button");
        _ = Element(10, 10, column, "Decoration");

        layout.Layout();
        Assert.Equal(["Held"], layout.Shown.Select(shown => shown.SceneObject.Name));
        Assert.Equal(150f, held.LocalPosition.Y);

        button.Transform.SetParent(empty.Transform, keepWorld: false);
        layout.Layout();
        Assert.Equal(["Empty"], layout.Shown.Select(shown => shown.SceneObject.Name));
    }

    [Fact]
    public void ANestedStacksButtonsStandAmongTheOthersAndAWideViewCarriesTheStackOnInASecondColumn()
    {
        var view = Element(300, 200, null, "View");
        view.SceneObject.Add<UIView>();
        var column = Element(100, 250, view);
        var layout = column.SceneObject.Add<PrioritizedButtonsLayout>();
        (layout.wideColumns, layout.columnSpacing) = (2, 20);
        var offers = Area(column, "Offers");
        offers.SceneObject.Add<PrioritizedButtonsLayout>();
        var first = Button(column, "First");
        _ = Button(column, "Second");

        layout.Layout();
        // An empty nested stack takes no room; a view wider than tall sends what is left over to the right.
        Assert.Equal(["First", "Second"], layout.Shown.Select(shown => shown.SceneObject.Name));
        var offer = Button(offers, "Offer");
        var piggy = Button(offers, "Piggy");
        layout.Layout();
        // The nested stack's buttons take their own places, so that the stack can break between two columns.
        Assert.Equal(["Offer", "Piggy", "First", "Second"], layout.Shown.Select(shown => shown.SceneObject.Name));
        Assert.Equal(new Vector2(0, 75), offer.LocalPosition);
        Assert.Equal(new Vector2(0, -25), piggy.LocalPosition);
        Assert.Equal(new Vector2(120, 75), first.LocalPosition);

        // A tall view has one column by default: the last buttons wait for room, those of the nested stack too.
        view.SetSizeAndDoLayout(new Vector2(200, 300));
        layout.Layout();
        Assert.Equal(["Offer", "Piggy"], layout.Shown.Select(shown => shown.SceneObject.Name));
        Assert.False(first.SceneObject.ActiveSelf);
        offer.SceneObject.SetActive(false);
        layout.Layout();
        Assert.Equal(["Piggy", "First"], layout.Shown.Select(shown => shown.SceneObject.Name));
    }

    [Theory]
    // Five buttons of 100 in a column of 300: two columns hold them at full size, one shrinks them to three fifths.
    [InlineData(2, 0.6f, 1f, new[] { 100f, 0f, -100f, 100f, 0f }, new[] { 0f, 0f, 0f, 110f, 110f })]
    [InlineData(
        1,
        0.6f,
        0.6f,
        new[] { 200f, 100f, 0f, -100f, -200f },
        new[] { -33.33f, -33.33f, -33.33f, -33.33f, -33.33f }
    )]
    // Not allowed to shrink so far, the stack keeps to its smallest scale and leaves the last one out.
    [InlineData(
        1,
        0.7f,
        0.7f,
        new[] { 164.29f, 64.29f, -35.71f, -135.71f },
        new[] { -21.43f, -21.43f, -21.43f, -21.43f }
    )]
    // Let shrink to three fifths before it takes a second column, the stack keeps to one.
    [InlineData(
        2,
        0.6f,
        0.6f,
        new[] { 200f, 100f, 0f, -100f, -200f },
        new[] { -33.33f, -33.33f, -33.33f, -33.33f, -33.33f },
        0.6f
    )]
    // Let shrink to four fifths only, it takes the second column at that scale rather than at full size.
    [InlineData(
        2,
        0.6f,
        0.8f,
        new[] { 137.5f, 37.5f, -62.5f, 137.5f, 37.5f },
        new[] { -12.5f, -12.5f, -12.5f, 97.5f, 97.5f },
        0.8f
    )]
    // At the right edge, the second column goes on to the left, and the stack shrinks towards its upper right corner.
    [InlineData(2, 0.6f, 1f, new[] { 100f, 0f, -100f, 100f, 0f }, new[] { 0f, 0f, 0f, -110f, -110f }, 1f, true)]
    [InlineData(
        2,
        0.6f,
        0.8f,
        new[] { 137.5f, 37.5f, -62.5f, 137.5f, 37.5f },
        new[] { 12.5f, 12.5f, 12.5f, -97.5f, -97.5f },
        0.8f,
        true
    )]
    public void AStackThatOverflowsTakesMoreColumnsThenShrinksFromItsTopCorner(
        int columns,
        float smallestScale,
        float scale,
        float[] ys,
        float[] xs,
        float columnScale = 1,
        bool toTheLeft = false
    )
    {
        var column = Element(100, 300);
        var layout = column.SceneObject.Add<PrioritizedButtonsLayout>();
        (layout.columns, layout.columnSpacing, layout.smallestScale) = (columns, 10, smallestScale);
        (layout.columnScale, layout.columnsToTheLeft) = (columnScale, toTheLeft);
        var buttons = Enumerable.Range(0, 5).Select(i => Button(column, $"B{i}")).ToList();

        layout.Layout();

        Assert.Equal(scale, layout.Scale, 3);
        Assert.Equal(scale, column.Transform.LocalScale.X, 3);
        Assert.Equal(ys, layout.Shown.Select(shown => shown.LocalPosition.Y), new CloseEnough());
        Assert.Equal(xs, layout.Shown.Select(shown => shown.LocalPosition.X), new CloseEnough());
        Assert.Equal(ys.Length, buttons.Count(button => button.SceneObject.ActiveSelf));
        // Shrunk, the stack still starts at the element's upper left corner (its upper right one, going left).
        var firstTop = column.Transform.LocalPosition.Y + (ys[0] + 50) * scale;
        var firstSide = column.Transform.LocalPosition.X + (xs[0] + (toTheLeft ? 50 : -50)) * scale;
        Assert.Equal(150f, firstTop, 1);
        Assert.Equal(toTheLeft ? 50f : -50f, firstSide, 1);
    }

    private sealed class CloseEnough : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 0.02f;

        public int GetHashCode(float value) => 0;
    }

    private static UIElement Button(Component parent, string name)
    {
        var button = Element(100, 100, parent, name);
        button.SceneObject.Add<ButtonAreaButton>();
        return button;
    }

    private static UIElement Area(Component parent, string name)
    {
        var area = Element(100, 100, parent, name);
        area.SceneObject.Add<ButtonArea>();
        return area;
    }
}
