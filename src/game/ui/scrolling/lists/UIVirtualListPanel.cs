/*
 * Shows a long list by moving a few cells to whichever rows are near the viewport. InitializeList
 * must run first: it makes the cells, parks them all in the pool and sizes the content for the
 * full number of rows. Each update then returns cells outside the wanted range to the pool and
 * takes cells from it for rows that lack one. A cell in use is in activeCells, a free one in pool.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.BriskUI.UI;

/// <summary>Fills the reused cells of a virtual list.</summary>
public interface IVirtualListDataProvider
{
    /// <summary>
    /// The same cell comes back for other rows, so an implementation must overwrite whatever an
    /// earlier row left in it. Index 0 is the top row.
    /// </summary>
    void FillCellWithData(int index, SceneObject cell);
}

/// <summary>A vertical list of any length, first row at the top, drawn with a small pool of cells.</summary>
public class UIVirtualListPanel : UIListPanel
{
    private static readonly Vector3 ParkingPlace = new(0, -5000, 0);

    [Authored]
    public int numberOfCellsInPool = 30;

    /// <summary>How many rows are kept ready beyond each end of the viewport.</summary>
    [Authored]
    public int numberOfPreparedCells = 5;

    private readonly List<Cell> activeCells = [];
    private readonly Queue<UIElement> pool = [];
    private int totalCells;
    private IVirtualListDataProvider? dataProvider;
    private Vector2 cellSize;

    /// <summary>Leaves the list scrolled to its last row.</summary>
    public void InitializeList(SceneObject template, int totalNumberOfCells, IVirtualListDataProvider provider)
    {
        (totalCells, dataProvider, cellSize) = (totalNumberOfCells, provider, template.Require<UIElement>().Size);
        Forget();
        BeginAdding();
        for (var i = 0; i < Math.Min(numberOfCellsInPool, totalCells); i++)
        {
            var element = Template.Copy(template).Require<UIElement>();
            AddToContent(element);
            Activate(new Cell(i, element));
            pool.Enqueue(element);
        }
        EndAdding();
        foreach (var element in pool)
            element.Transform.LocalPosition = ParkingPlace;
        // Only the pooled cells were added, so the height of all the rows has to be set by hand.
        SetTotalContentSize(TotalContentSize.X, cellSize.Y * totalCells);
        SetScroll(Vector2.Zero);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (pool.Count + activeCells.Count == 0)
            return;
        var (topIndex, bottomIndex) = WantedRange();
        // Cells are released before new rows are filled, so that they can be reused in the same
        // update. The loop runs backwards because RemoveAt shifts the later entries.
        for (var i = activeCells.Count - 1; i >= 0; i--)
        {
            var cell = activeCells[i];
            if (cell.index >= topIndex && cell.index <= bottomIndex)
                continue;
            cell.element.Transform.LocalPosition = ParkingPlace;
            pool.Enqueue(cell.element);
            activeCells.RemoveAt(i);
        }

        var shownBefore = activeCells.Count;
        // If the pool runs dry, the rows further down go without a cell until one is released.
        for (var index = topIndex; index < bottomIndex && pool.Count > 0; index++)
        {
            if (IsActive(index))
                continue;
            activeCells.Add(new Cell(index, pool.Dequeue()));
            Activate(activeCells[^1]);
        }
        if (activeCells.Count != shownBefore)
            UpdateCellVisibility();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Forget();
    }

    private CellRange WantedRange()
    {
        // Rows are counted from the bottom of the content. With 100 rows of height 50 and viewport
        // edges 1000 and 500 above the scroll root, above is 20 and below is 10; with 5 prepared
        // cells the range is 75 to 95, and rows 75 to 94 get filled.
        var (above, below) = (RowsBelow(UpperRight.Y), RowsBelow(LowerLeft.Y));
        return new CellRange(
            Math.Max(0, totalCells - above - numberOfPreparedCells),
            Math.Min(totalCells, totalCells - below + numberOfPreparedCells)
        );

        int RowsBelow(float y) =>
            Math.Clamp(Maths.RoundToInt((y - ScrollRoot.LocalPosition.Y) / cellSize.Y), 0, totalCells);
    }

    private bool IsActive(int index)
    {
        foreach (var cell in activeCells)
            if (cell.index == index)
                return true;
        return false;
    }

    private void Activate(Cell cell)
    {
        var (index, element) = cell;
        dataProvider?.FillCellWithData(index, element.SceneObject);
        // The last row is centred half a cell above 0 and row 0 is highest. The height is read
        // after the data is filled in, and must still equal cellSize.Y for the rows to agree with
        // WantedRange.
        element.Transform.LocalPosition = new Vector3(
            TotalContentSize.X > 0 ? TotalContentSize.X / 2 : element.Size.X / 2,
            element.Size.Y * (totalCells - index - 0.5f),
            0
        );
        element.SceneObject.SetActive(true);
    }

    private void Forget()
    {
        activeCells.Clear();
        pool.Clear();
    }

    private readonly record struct Cell(int index, UIElement element);

    private readonly record struct CellRange(int topIndex, int bottomIndex);
}
