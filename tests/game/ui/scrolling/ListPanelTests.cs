/*
 * Checks where the scrolling panels put their cells, which cells they keep active, and how they
 * scroll and reorder them. Panel makes a viewport of 300 by 300 and Fill adds cells of 100 by 100,
 * so three fit in view. Cells go in between BeginAdding and EndAdding, after which their positions
 * can be read without a step. Animations are run by a Fiber while the test advances the frames.
 */
using CorvaneModules.BriskUi;

namespace Orvelind.Game.Tests;

public sealed class ListPanelTests : WidgetScene
{
    [Theory]
    [InlineData(true, 2, 100)]
    [InlineData(true, 9, 100)]
    [InlineData(false, 2, -100)]
    [InlineData(false, 9, -100)]
    public void TheFirstCellRestsAtTheEdgeThatTheListStartsFrom(bool fromTop, int count, float y)
    {
        var cells = Fill(Panel<UIListPanel>(fromTop), count);
        Wait(1);

        // The viewport spans -150 to 150, so a cell of 100 against its upper edge centres at 100.
        // Two cells, too few to fill it, must still rest at the edge and not in the middle.
        Near(0, y, cells[0].Transform.Position.XY());
        Assert.Equal(Math.Min(count, 3), cells.Count(cell => cell.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AHorizontalListStartsAtItsOwnLeftEdgeWhereverItStands()
    {
        var panel = Panel<UIListPanel>(false, ScrollAxis.Horizontal);
        panel.Transform.LocalPosition = new Vector3(70, 0, 0);
        var cells = Fill(panel, 9);
        Wait(1);

        // The left edge is at 70 - 150 = -80, and half a cell further on is -30.
        Near(-30, 0, cells[0].Transform.Position.XY());
    }

    [Fact]
    public void CellsOfUnequalHeightAndOfAGridFollowEachOther()
    {
        var (list, grid) = (Panel<UIVerticalListVariableHeightItems>(), Panel<UIGridPanel>());
        var tall = Element(100, 160);
        list.AddToContent(Element(100, 40));
        list.AddToContent(tall);
        list.EndAdding();
        grid.showNumColumns = 3;
        var tiles = Fill(grid, 7);
        grid.ArrangeItems();

        // The first cell takes 150 down to 110, so the tall one spans 110 to -50 and centres at
        // 30. In three columns, the seventh tile opens the third row.
        Near(0, 30, tall.Transform.Position.XY());
        Near(-100, -100, tiles[6].Transform.Position.XY());
    }

    /// <summary>A divider among a board's rows is shorter than they are; it must neither cover nor be covered.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShorterCellInAListTakesItsOwnRoom(bool fromTop)
    {
        var panel = Panel<UIListPanel>(fromTop);
        panel.paddingAmount = 6;
        List<UIElement> cells = [Element(100, 64), Element(100, 34), Element(100, 64)];
        panel.BeginAdding();
        cells.ForEach(panel.AddToContent);
        panel.EndAdding();

        var spans = cells.ConvertAll(cell =>
            (Low: cell.LocalPosition.Y - cell.Size.Y / 2, High: cell.LocalPosition.Y + cell.Size.Y / 2)
        );
        // From the top, the first cell is the highest. Reversed, the spans run upwards in both
        // cases, and each gap is the lower edge of one less the upper edge of the one before.
        if (fromTop)
            spans.Reverse();
        for (var i = 1; i < spans.Count; i++)
            Assert.Equal(6, spans[i].Low - spans[i - 1].High, 0.01f);
    }

    [Fact]
    public void AJumpWakesOnlyTheCellsThatItLandsOn()
    {
        var panel = Panel<UIListPanel>();
        var cells = Fill(panel, 50);
        panel.PrepareOptimization();
        panel.UpdateCellVisibility();
        List<(int, bool)> changes = [];
        // Attached only after the first update, so the list holds just what the jump changes.
        panel.OnCellVisibilityChanged = (cell, shown) => changes.Add((cells.IndexOf(cell), shown));

        panel.JumpToTarget(new Vector2(0, -200));

        // Cells 3 to 45 must not appear: switching them on in passing would cost work for cells
        // that nobody sees.
        Assert.Equal([(0, false), (1, false), (2, false), (46, true), (47, true), (48, true), (49, true)], changes);
    }

    /// <summary>A long list opens with the cells in sight built, and builds each of the others as it comes in.</summary>
    [Fact]
    public void ACellFilledWhenInSightIsNeverShownUnfilledAndAScrollToTheEndFillsEachAsItComes()
    {
        var panel = Panel<UIListPanel>();
        var cells = Enumerable.Range(0, 30).Select(_ => Element(100, 100)).ToList();
        var fills = new int[cells.Count];
        panel.BeginAdding();
        cells.ForEach(panel.AddToContent);
        for (var index = 0; index < cells.Count; index++)
        {
            // A for loop has a single variable shared by all its lambdas. Without this copy each
            // callback would see its final value, 30, and index past the end of fills.
            var filled = index;
            panel.FillWhenInSight(cells[index], () => fills[filled]++);
        }
        panel.EndAdding();

        // Those in sight, and those at the other end where the content is measured from.
        Assert.Equal([1, 1, 1], fills[..3]);
        Assert.InRange(fills.Sum(), 3, 6);
        new Fiber().Start(panel.AnimateScrollToItem(cells.Count - 1, 1, null));
        for (var frame = 0; frame < 90; frame++)
        {
            SceneLoop.Step();
            // Checked after every frame, since a cell shown empty for just one frame would be
            // missed by a check at the end.
            Assert.DoesNotContain(cells, cell => cell.SceneObject.ActiveSelf && fills[cells.IndexOf(cell)] == 0);
        }
        // Exactly one fill each: none skipped by the scroll, and none repeated when a cell stays
        // or returns.
        Assert.All(fills, count => Assert.Equal(1, count));
        Assert.DoesNotContain(cells, panel.IsUnfilled);

        // Once filled, a cell comes back as it was left; a list laid out anew forgets the fills it had waiting.
        panel.SetScrollToItem(0);
        panel.UpdateCellVisibility();
        Assert.All(fills, count => Assert.Equal(1, count));
        panel.FillWhenInSight(cells[0], () => fills[0] += 10);
        panel.BeginAdding();
        Assert.False(panel.IsUnfilled(cells[0]));
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(7, 1)]
    public void AMovedCellTakesThePlaceThatTheOthersMakeForIt(int from, int to)
    {
        var panel = Panel<UIListPanel>();
        panel.paddingAmount = 10;
        var cells = Fill(panel, 9);
        var places = cells.ConvertAll(cell => cell.LocalPosition);

        new Fiber().Start(panel.AnimateCellToPosition(from, to, new()));
        Wait(5);

        var moved = cells[from];
        cells.Remove(moved);
        cells.Insert(to, moved);
        // All cells are the same size, so the places stay fixed and only their holders change.
        // Moving 1 to 7 shifts cells 2 to 7 back by one place, just as Remove and Insert do to the
        // list.
        Assert.All(cells.Zip(places), pair => Near(pair.Second.X, pair.Second.Y, pair.First.LocalPosition));
        // Nine cells have indices 0 to 8, so 9 is the first to be refused.
        Assert.EndsWith("Index: 9", Assert.Throws<ArgumentException>(() => panel.SetScrollToItem(9)).Message);
    }

    [Fact]
    public void APickerComesToRestOnItsLastCell()
    {
        var picker = Panel<UIPickerPanel>(false, ScrollAxis.Horizontal);
        picker.snapSize = 100;
        Fill(picker, 5);

        picker.SetSnapIndex(7, animation: true);
        Wait(1);

        // Index 7 is capped at 4, the last of five. The offset is then four cells of 100 and half
        // of the fifth, 450, which brings that cell's centre to the snapping point.
        Assert.Equal((4, -450f), (picker.SnapIndex, picker.actualScrollOffset.X));
    }

    [Fact]
    public void SpansAreSweptOneAtATime()
    {
        var checker = new Overlap1DChecker<int>([0, 1, 2, 3], start => new Vector2(start, start + 1));
        Dictionary<int, bool> inside = [];

        // Each call does part of the sweep and returns true while more remains, so the loop needs
        // no body. The window 1.5 to 2.5 touches only the spans 1 to 2 and 2 to 3.
        while (checker.Check(new Vector2(1.5f, 2.5f), (item, isInside) => inside[item] = isInside)) { }

        Assert.Equal([1, 2], inside.Keys.Where(item => inside[item]).Order());
    }

    private static T Panel<T>(bool fromTop = true, ScrollAxis axis = ScrollAxis.Vertical)
        where T : UIScrollablePanel, new()
    {
        var panel = Element(300, 300).SceneObject.Add<T>();
        (panel.scrollAxis, panel.startFromTop) = (axis, fromTop);
        return panel;
    }

    private static List<UIElement> Fill(UIListPanelBase panel, int count)
    {
        var cells = Enumerable.Range(0, count).Select(_ => Element(100, 100)).ToList();
        panel.BeginAdding();
        cells.ForEach(panel.AddToContent);
        panel.EndAdding();
        return cells;
    }

    private static void Wait(int seconds)
    {
        // A step counts as a sixtieth of a second.
        for (var frame = 0; frame < seconds * 60; frame++)
            SceneLoop.Step();
    }
}
