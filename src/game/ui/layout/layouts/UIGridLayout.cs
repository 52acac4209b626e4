namespace CorvaneModules.BriskUi;

/// <summary>Shares the element out in equal cells among the active children, in the order of their names.</summary>
[Authored]
public class UIGridLayout : UILayout
{
    public int numColums = 3;

    /// <summary>0 on an axis means no limit.</summary>
    public Vector2 maxElementSize;

    /// <summary>Fills the cells from the last one backwards.</summary>
    public bool rightAlign;

    /// <summary>Centres a last row that is not full.</summary>
    public bool centerAlign;

    /// <summary>Gathers the cells in the middle instead of spreading them over the element.</summary>
    public bool centerCells;

    public float centerCellsPadding;

    /// <summary>Keeps the gathered cells against the element's top instead of in its middle, so that they stand
    /// right under whatever the element has above it.</summary>
    public bool cellsAtTop;

    public override void Layout()
    {
        var children = GetChildElements(QueryFlags.SortByName | QueryFlags.NoDisabled);
        numColums = Math.Max(numColums, 1);
        var rows = Math.Max((children.Count + numColums - 1) / numColums, 1);
        var counts = new Vector2(numColums, rows);

        var whole = this.GetElementSize();
        var area = whole;
        if (centerCells)
        {
            var wanted = LimitOr(new Vector2(area.Y / rows, area.X / numColums));
            area = Vector2.Min(area, wanted * counts + centerCellsPadding * (counts - Vector2.One));
        }
        var lift = centerCells && cellsAtTop ? (whole.Y - area.Y) / 2 : 0;

        var cell = area / counts;
        var rects = UIUtility.GetRectsForGridLayout(Vector3.Zero, cell, rows, numColums, centerAligned: true);
        for (var i = 0; i < children.Count; i++)
        {
            var position = rects[rightAlign ? rects.Count - 1 - i : i].Center;
            position.Y += lift;
            if (centerAlign && !rightAlign && i >= numColums * (rows - 1))
                position.X += cell.X * (rects.Count - children.Count) / 2;
            children[i].Size = Vector2.Min(cell, LimitOr(cell));
            children[i].LocalPosition = position;
        }
    }

    private Vector2 LimitOr(Vector2 size) =>
        new(maxElementSize.X > 0 ? maxElementSize.X : size.X, maxElementSize.Y > 0 ? maxElementSize.Y : size.Y);
}
