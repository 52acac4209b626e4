using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace Orvelind.Game.Tests;

/// <summary>A short area shows its first buttons, closes the ranks of hidden ones, and takes the others back.</summary>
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
    public void ANestedStackTakesItsButtonsHeightAndAWideViewCarriesTheStackOnInASecondColumn()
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
        _ = Button(offers, "Offer");
        _ = Button(offers, "Piggy");
        layout.Layout();
        Assert.Equal(200f, offers.Size.Y);
        Assert.Equal(["Offers", "First", "Second"], layout.Shown.Select(shown => shown.SceneObject.Name));
        Assert.Equal(new Vector2(120, 75), first.LocalPosition);

        view.SetSizeAndDoLayout(new Vector2(200, 300));
        layout.Layout();
        Assert.Equal(["Offers"], layout.Shown.Select(shown => shown.SceneObject.Name));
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
