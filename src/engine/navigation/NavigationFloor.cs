/*
 * Rasterises the outlines of one height into a grid of area bytes, once, in the constructor, and
 * answers queries from it. A cell is judged by its centre alone, both when painted and when asked
 * about. Enabled NavigationObstacle components are checked on each query instead, so switching one
 * needs no rebuild.
 */
namespace Orvelind.Engine.Navigation;

/// <summary>The ground at one height as a grid of cells, each holding its area or nothing.</summary>
internal sealed class NavigationFloor
{
    /// <summary>
    /// Also the value of cells that nothing has painted, so no area may be numbered 255.
    /// </summary>
    private const byte Blocked = byte.MaxValue;

    private readonly Vector2 origin;
    private readonly byte[] areas;

    public NavigationFloor(
        NavigationSettings settings,
        float height,
        Rect extent,
        IEnumerable<NavigationSource> sources
    )
    {
        (Settings, Height, origin) = (settings, height, extent.Min);
        Columns = Maths.CeilToInt(extent.Width / settings.CellSize);
        Rows = Maths.CeilToInt(extent.Height / settings.CellSize);
        areas = new byte[Columns * Rows];
        Array.Fill(areas, Blocked);
        // False sorts before true and the sort is stable, so obstacles come last and walkable
        // sources keep their given order.
        foreach (var source in sources.OrderBy(source => source.IsObstacle))
            Paint(source);
    }

    public NavigationSettings Settings { get; }
    public float Height { get; }
    public int Columns { get; }
    public int Rows { get; }

    public Vector2Int CellAt(Vector2 point) =>
        new(
            Maths.FloorToInt((point.X - origin.X) / Settings.CellSize),
            Maths.FloorToInt((point.Y - origin.Y) / Settings.CellSize)
        );

    public Vector2 CenterOf(Vector2Int cell) => origin + ((Vector2)cell + new Vector2(0.5f)) * Settings.CellSize;

    /// <summary>The cell's area, or -1 where a walker with this mask may not stand.</summary>
    public int AreaAt(Vector2Int cell, int areaMask)
    {
        // A negative coordinate becomes a huge uint, so one comparison per axis rejects both
        // sides.
        if ((uint)cell.X >= Columns || (uint)cell.Y >= Rows)
            return -1;
        var area = areas[cell.Y * Columns + cell.X];
        return
            area == Blocked
            || (areaMask & 1 << area) == 0
            || NavigationObstacle.Covers(CenterOf(cell), Height, Settings.AgentRadius)
            ? -1
            : area;
    }

    /// <summary>The centre of the nearest cell within a distance that passes a test, searched ring by ring.</summary>
    public Vector2? Nearest(Vector2 point, float maxDistance, Func<Vector2Int, bool> passes)
    {
        var home = CellAt(point);
        // Spans the whole grid even from a point outside it, and ends the search when maxDistance
        // is infinite.
        var farthestRing = Math.Max(Math.Abs(home.X) + Columns, Math.Abs(home.Y) + Rows);
        Vector2? nearest = null;
        // Visits only the ring's border: in ring 2, row 0 takes x = -2 and 2. Each hit shrinks
        // maxDistance, but one more ring may still hold a nearer centre, as the point can lie
        // anywhere in its home cell.
        for (var ring = 0; ring <= farthestRing && (ring - 1) * Settings.CellSize <= maxDistance; ring++)
        for (var y = -ring; y <= ring; y++)
        for (var x = -ring; x <= ring; x += Math.Abs(y) == ring ? 1 : 2 * ring)
        {
            var cell = home + new Vector2Int(x, y);
            if (Vector2.Distance(point, CenterOf(cell)) is var distance && distance <= maxDistance && passes(cell))
                (nearest, maxDistance) = (CenterOf(cell), distance);
        }
        return nearest;
    }

    private void Paint(NavigationSource source)
    {
        // Keeps a walker's centre its radius away from the obstacle's edge; the box must grow
        // equally or those cells would be skipped.
        var margin = source.IsObstacle ? Settings.AgentRadius : 0f;
        var box = Polygon.BoundsOf(source.Outline).ToRect().Inflated(margin);
        var (low, high) = (CellAt(box.Min), CellAt(box.Max));
        for (var y = Math.Max(low.Y, 0); y <= Math.Min(high.Y, Rows - 1); y++)
        for (var x = Math.Max(low.X, 0); x <= Math.Min(high.X, Columns - 1); x++)
        {
            var center = CenterOf(new(x, y));
            if (
                Polygon.Contains(source.Outline, center)
                || margin > 0f && Polygon.DistanceToEdge(source.Outline, center) < margin
            )
                areas[y * Columns + x] = source.IsObstacle ? Blocked : (byte)source.Area;
        }
    }
}
