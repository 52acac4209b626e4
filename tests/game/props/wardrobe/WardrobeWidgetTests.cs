/*
 * Tests the arithmetic of the wardrobe widgets: the size and place of grid cells, the fill and
 * label of the download bar, and the shade of a title's shadow. Each test builds its input with
 * known sizes or colours and compares the result with numbers worked out by hand.
 */
using CorvaneModules.BriskUi;
using Moravel.Wardrobes;

namespace Orvelind.Game.Tests.Props.Wardrobes;

public sealed class WardrobeWidgetTests : WidgetScene
{
    private static GridWidget Grid(float width, bool scale, bool fromTop)
    {
        var grid = Element(width, 400, name: "Grid").SceneObject.Add<GridWidget>();
        (grid.showNumColumns, grid.marginX, grid.paddingX, grid.paddingY) = (3, 0, 10, 6);
        (grid.scaleElementsUniformly, grid.startFromTop) = (scale, fromTop);
        return grid;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void CellsShareTheWidthTakeTheFirstCellsShapeAndGrowFromTheChosenEdge(bool scale, bool fromTop)
    {
        var grid = Grid(330, scale, fromTop);
        List<UIElement> cells = [.. Enumerable.Range(0, 4).Select(i => Element(50, 80, name: $"Cell{i}"))];

        grid.BeginAdding();
        grid.AddToContent(cells);
        grid.ArrangeItems();

        // Three columns share 330 less two gaps of 10: 110 - 6.67 = 103.33.
        var width = 330f / 3 - 10f * 2 / 3;
        // A scaled cell keeps its 50 by 80 shape, so it becomes 80 * 103.33 / 50 = 165.33 high;
        // otherwise only the width changes.
        var height = scale ? 80 * width / 50 : 80;
        Assert.Equal(103.33f, cells[2].Size.X, 0.01f);
        Assert.Equal(height, cells[3].Size.Y, 0.01f);
        // The panel then moves its content to start at its origin, so the cells are compared with the first.
        Vector3 At(int i) => cells[i].Transform.LocalPosition - cells[0].Transform.LocalPosition;
        // The centres of the last and first columns, half a cell in from either edge: 330 - 51.67
        // less 51.67.
        Assert.Equal(278.33f - 51.67f, At(2).X, 0.01f);
        // The fourth cell wraps under the first column, one height and one gap away: -171.33 from
        // the top, or 86 upwards from the bottom.
        Assert.Equal((fromTop ? -1 : 1) * (height + 6), At(3).Y, 0.01f);
        Assert.Equal(0, At(3).X, 0.01f);
        Assert.Equal(330, grid.TotalContentSize.X, 0.01f);
        Assert.Equal(2 * height + 6, grid.TotalContentSize.Y, 0.01f);
        Assert.All(cells, cell => Assert.Same(grid.ScrollRoot, cell.Transform.Parent));
    }

    [Fact]
    public void TheDownloadBarFillsFromTheLeftAndReadsWholePercents()
    {
        var root = Element(110, 140, name: "Button");
        var bar = Element(200, 20, root, "Bar");
        var fill = Element(200, 20, bar, "Fill");
        var label = new SceneObject("Percent").Add<UILabel>();
        var button = root.SceneObject.Add<WardrobeButton>();
        (button.progressBarContainer, button.progressBarForeground, button.progressLabel) = (bar, fill, label);

        button.ShowProgress(0.5f);
        // The fill shrinks around its centre, so at half of 200 it must also move by -50 to keep
        // its left edge at -100.
        Assert.Equal((100f, -50f, "50%"), (fill.Size.X, fill.Transform.LocalPosition.X, label.text));
        // 99.9 is cut to 99, not rounded up to 100.
        button.ShowProgress(0.999f);
        Assert.Equal("99%", label.text);
    }

    [Fact]
    public void ATitleShadowKeepsTheCharactersHueAtALowerValue()
    {
        var shadow = WardrobeTitleWidgetLifecycleHandler.Darken(new Color(0.4f, 0.8f, 0.2f), 0.5f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.1f), shadow);
    }
}
