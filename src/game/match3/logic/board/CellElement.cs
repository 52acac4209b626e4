using ECS;

namespace Match3.Logic;

/// <summary>Makes an entity stand in a cell; a large one stands in its lowest, leftmost cell and covers the rest.</summary>
public sealed class CellElement : Component<CellElement>
{
    private Cell? cursorX;
    private int cursorXPos;

    public event Action<CellElement>? CellChanged;

    /// <summary>Follows <see cref="CellChanged"/>, with the old cell and the new one.</summary>
    public event Action<CellElement, Cell?, Cell?>? CellChangedWithOld;

    [JsonSerializable("size")]
    public Point Size { get; set; } = new(1, 1);

    /// <summary>How many elements the cell held when this one entered it.</summary>
    public int Index { get; set; }

    public bool IsMega => Size.X > 1 || Size.Y > 1;

    public Cell? Cell
    {
        get;
        set
        {
            if (field == value)
                return;
            while (OccupiedCells.Count > 0)
                OccupiedCells[0].RemoveElement(this);

            var old = field;
            field = value;
            if (value is not null)
                Enter(value);
            CellChanged?.Invoke(this);
            CellChangedWithOld?.Invoke(this, old, value);
        }
    }

    /// <summary>
    /// The cells that list this element. Leaving goes by this and not by the neighbour links, which do not span a
    /// large element that pieces drop through.
    /// </summary>
    internal List<Cell> OccupiedCells { get; } = [];

    /// <summary>Visits the covered cells column by column, as far as the neighbour links reach.</summary>
    public void IterateCells(Action<Cell> callback)
    {
        var foot = Cell;
        for (var x = 0; foot is not null && x < Size.X; x++, foot = foot.GetNeighborCell(Point.Right))
        {
            var cell = foot;
            for (var y = 0; cell is not null && y < Size.Y; y++, cell = cell.GetNeighborCell(Point.Up))
                callback(cell);
        }
    }

    public void BeginIterateHorizontal()
    {
        cursorX = Cell;
        cursorXPos = 0;
    }

    /// <summary>The next cell of the bottom row from the left, then none.</summary>
    public Cell? IterateHorizontal()
    {
        var cell = cursorX;
        cursorX = ++cursorXPos < Size.X ? cell?.GetNeighborCell(Point.Right) : null;
        return cell;
    }

    public override void Clone(CellElement source) => Size = source.Size;

    private void Enter(Cell cell)
    {
        Index = cell.Elements.Count;
        if (IsMega)
            IterateCells(covered => covered.AddElement(this));
        else
            cell.AddElement(this);
    }
}
