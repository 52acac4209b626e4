using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>How a size is brought to another aspect ratio.</summary>
public enum AspectCorrection
{
    /// <summary>One side shrinks, so that the result fits inside.</summary>
    Fit,

    /// <summary>One side grows, so that the result covers the area.</summary>
    Fill,
}

/// <summary>Fits sizes to aspect ratios and to the screen, and works out grids.</summary>
public static class UIUtility
{
    private static float ScreenTallness => (float)Screen.Height / Screen.Width;

    public static Vector2 CorrectSizeToAspect(Vector2 currentSize, float wantedAspect, AspectCorrection correction)
    {
        if (correction is not (AspectCorrection.Fit or AspectCorrection.Fill))
            return currentSize;
        var keepsWidth = (currentSize.Aspect() < wantedAspect) == (correction == AspectCorrection.Fit);
        return keepsWidth
            ? new(currentSize.X, currentSize.X / wantedAspect)
            : new(currentSize.Y * wantedAspect, currentSize.Y);
    }

    public static float FindScaleFactorToFit(Vector2 size, Vector2 sizeToFitInside, AspectCorrection correction)
    {
        var ratio = sizeToFitInside / size;
        return correction == AspectCorrection.Fit ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y);
    }

    /// <summary>Grows one side until the size has the shape of the screen.</summary>
    public static Vector2 AdjustSizeForScreenAspect(Vector2 size)
    {
        if (size.X <= 0)
            return size;
        return ScreenTallness > size.Y / size.X ? AdjustHeightForScreenAspect(size) : AdjustWidthForScreenAspect(size);
    }

    public static Vector2 AdjustHeightForScreenAspect(Vector2 size) =>
        size.X > 0 ? new(size.X, size.X * ScreenTallness) : size;

    public static Vector2 AdjustWidthForScreenAspect(Vector2 size) =>
        size.Y > 0 ? new(size.Y / ScreenTallness, size.Y) : size;

    /// <summary>The centres of a grid's cells, row by row from the top left.</summary>
    /// <param name="centerAligned">Whether <paramref name="center"/> is the middle of the grid or of its first cell.</param>
    public static List<Vector3> GetPositionsForGridLayout(
        Vector2 cellSize,
        int rows,
        int columns,
        Vector3 center = default,
        bool centerAligned = true
    )
    {
        var first = centerAligned ? new Vector2(1 - columns, rows - 1) / 2 : Vector2.Zero;
        var positions = new List<Vector3>();
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
            positions.Add(center + new Vector3((first + new Vector2(column, -row)) * cellSize, 0));
        return positions;
    }

    public static List<Rect> GetRectsForGridLayout(
        Vector3 center,
        Vector2 cellSize,
        int rows,
        int columns,
        bool centerAligned
    ) =>
        GetPositionsForGridLayout(cellSize, rows, columns, center, centerAligned)
            .ConvertAll(position => new Rect(position.XY() - cellSize / 2, cellSize));

    /// <summary>Cells on pages that lie side by side to the right, each filled row by row from its top left.</summary>
    public static List<Rect> GetPagedGridRects(int rowsInPage, int columnsInPage, Vector3 pageSize, int amount)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rowsInPage);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(columnsInPage);
        var cell = pageSize.XY() / new Vector2(columnsInPage, rowsInPage);
        var rects = new List<Rect>();
        for (var i = 0; i < amount; i++)
        {
            var (page, onPage) = Math.DivRem(i, rowsInPage * columnsInPage);
            var (row, column) = Math.DivRem(onPage, columnsInPage);
            var corner = new Vector2((page - 0.5f) * pageSize.X + column * cell.X, pageSize.Y / 2 - (row + 1) * cell.Y);
            rects.Add(new Rect(corner, cell));
        }
        return rects;
    }
}
