/*
 * Checks the positions and sizes that the layout components give to their children. Each test
 * builds a small tree with Element, sets the layout's options, usually runs one SceneLoop.Step to
 * apply them, and compares the result with Near. Positions are those of an element's centre,
 * measured from its parent's centre with y upwards, so an element 100 wide spans -50 to 50.
 */
using CorvaneModules.BriskUi;
using static CorvaneModules.BriskUi.UIAutoSizing;

namespace Orvelind.Game.Tests;

public sealed class LayoutTests : WidgetScene
{
    [Theory]
    [InlineData(None, 20, 40)]
    [InlineData(LeftAnchor, -30, 40)]
    [InlineData(RightAnchor, 70, 40)]
    [InlineData(LeftAnchor | RightAnchor, 20, 140)]
    [InlineData(FlexibleWidth, 40, 80)]
    [InlineData(FlexibleWidth | LeftAnchor, 15, 130)]
    [InlineData(FlexibleWidth | RightAnchor, 45, 90)]
    public void AChildFollowsItsGrowingParentByItsFlags(UIAutoSizing flags, float x, float width)
    {
        // The child spans 0 to 40 in a parent spanning -50 to 50, which leaves margins of 50 on
        // the left and 10 on the right. An anchor keeps its margin, and FlexibleWidth scales what
        // is not anchored. With FlexibleWidth and LeftAnchor in a parent 200 wide, the left edge
        // is at -100 + 50 = -50 and the right one at 100 - 20 = 80, so the width is 130 and the
        // centre 15.
        var parent = Element(100, 100);
        var child = Element(40, 10, parent);
        (child.LocalPosition, child.autoSizing) = (new(20, 0), flags);

        parent.Size = new(200, 100);
        SceneLoop.Step();

        Near(x, 0, child.LocalPosition);
        Near(width, 10, child.Size);
    }

    [Fact]
    public void AResizeReachesMeshesAndCollidersInTheSameFrame()
    {
        var root = Element(100, 100);
        var middle = Element(100, 100, root);
        var leaf = Element(100, 100, middle);
        leaf.autoSizing = AllCorners;
        var quad = leaf.SceneObject.Add<UITextureQuad>();
        var box = leaf.SceneObject.Add<BoxCollider>();
        SceneLoop.Step();

        // Neither the parent's own pass nor a pending change of colour may swallow the resize.
        quad.Alpha = 0.5f;
        middle.Size = new(300, 50);
        root.MarkNeedsLayout();

        // The test runs no step of its own between the resize and these reads, so a size that
        // arrived a frame late would fail.
        Near(300, 50, Built(quad).Bounds.Size.XY());
        Near(300, 50, box.Size.XY());
    }

    [Fact]
    public void AFlowWrapsByNameAndClosesUpWhenAChildIsHidden()
    {
        var flow = Element(100, 100).SceneObject.Add<UIFlowLayout>();
        flow.padding = new(10, 5);
        var (c, a, b) = (Element(30, 20, flow, "c"), Element(30, 20, flow, "a"), Element(30, 20, flow, "b"));
        SceneLoop.Step();
        // The padding of 10 goes before each cell, so a spans -40 to -10 and b 0 to 30. A third
        // cell would end at 70, past the edge at 50, so c wraps to 5 below the first row.
        Near(-25, 40, a.LocalPosition);
        Near(15, 40, b.LocalPosition);
        Near(-25, 15, c.LocalPosition);

        b.SceneObject.SetActive(false);
        SceneLoop.Step();
        Near(15, 40, c.LocalPosition);
    }

    [Theory]
    [InlineData(0, 0, -30, 40, -30, 10)]
    [InlineData(1, 1, -25, 15, 0, -15)]
    [InlineData(2, 2, 30, -40, 30, -10)]
    public void AnAdvancedFlowStartsFromItsSide(
        int horizontal,
        int vertical,
        float firstX,
        float firstY,
        float lastX,
        float lastY
    )
    {
        var flow = Element(100, 100).SceneObject.Add<UIAdvancedFlowLayout>();
        flow.HorizontalAlignment = (UIAdvancedFlowLayout.HorizontalFlowAlignment)horizontal;
        flow.VerticalAlignment = (UIAdvancedFlowLayout.VerticalFlowAlignment)vertical;
        flow.HorizontalSpacing = flow.VertialSpacing = 10;
        // Two children and a gap take 90 of the 100, so the third wraps and the block is 20 + 10 +
        // 20 = 50 high. Aligned to the lower right, the rows run upwards: the first child is in
        // the corner and the third above it.
        UIElement[] children = [Element(40, 20, flow), Element(40, 20, flow), Element(40, 20, flow)];
        SceneLoop.Step();

        Near(firstX, firstY, children[0].LocalPosition);
        Near(lastX, lastY, children[2].LocalPosition);
    }

    [Fact]
    public void AGridCentresItsLastRowAndAStackItsColumn()
    {
        var grid = Element(300, 200).SceneObject.Add<UIGridLayout>();
        grid.centerAlign = true;
        var cells = Enumerable.Range(0, 5).Select(i => Element(1, 1, grid, $"{i}")).ToList();
        var stack = Element(80, 100).SceneObject.Add<UIVerticalLayout>();
        (stack.alignment, stack.spacing) = (VAlignment.Center, 10);
        var (upper, lower) = (Element(5, 20, stack, "a"), Element(5, 20, stack, "b"));
        SceneLoop.Step();

        // Five cells make a row of three and a row of two, the latter centred at -50 and 50. The
        // stack is 50 high, so its children centre at 15 and -15, and their width of 5 is
        // stretched to 80.
        Near(-100, 50, cells[0].LocalPosition);
        Near(-50, -50, cells[3].LocalPosition);
        Near(100, 100, cells[3].Size);
        Near(0, 15, upper.LocalPosition);
        Near(0, -15, lower.LocalPosition);
        Near(80, 20, lower.Size);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 86)]
    public void AGridGathersItsCellsInItsMiddleOrAgainstItsTop(bool atTop, float lift)
    {
        // Two rows of 60 with 8 between gather into a block 128 high, which an element 300 high centres, or lifts by 86.
        var grid = Element(200, 300).SceneObject.Add<UIGridLayout>();
        (grid.numColums, grid.maxElementSize, grid.centerCells, grid.centerCellsPadding) = (2, new(100, 60), true, 8);
        grid.cellsAtTop = atTop;
        var cells = Enumerable.Range(0, 4).Select(i => Element(1, 1, grid, $"{i}")).ToList();
        SceneLoop.Step();

        // The two rows share the 128 equally, so their centres are 64 apart, at 32 and -32.
        Near(-50, 32 + lift, cells[0].LocalPosition);
        Near(50, -32 + lift, cells[3].LocalPosition);
        Near(100, 60, cells[3].Size);
    }

    [Fact]
    public void ASafeAreaSizedWhileHiddenTakesItsPlaceWhenShown()
    {
        var view = new SceneObject("View").Add<HalfScaleView>();
        view.SceneObject.SetActive(false);
        var safe = view.SceneObject.Add<UISafeAreaElement>();
        safe.SetScreenAndSafeAreaRects(new Rect(0, 0, 1080, 2400), new Rect(0, 100, 1080, 2250));
        safe.Size = new(7, 7);

        view.SceneObject.SetActive(true);

        Near(540, 1125, safe.Size);
        // Halved, the safe area runs from 50 to 1175 in a view 1200 high; its middle, 612.5, is
        // 12.5 above the view's.
        Near(0, 12.5f, safe.LocalPosition);
    }

    private sealed class HalfScaleView : Component, IScreenFittedView
    {
        public Vector2 CalculateViewSizeForScreen(Vector2 screenSize) => screenSize / 2;
    }
}
