namespace Moravel.Map;

/// <summary>
/// Scatters pictures of the collection beside it over the polygon beside it, one chance in each cell of a grid: grass,
/// flowers, pebbles. The same seed and outline always give the same scatter.
/// </summary>
public sealed class MapAreaImage : MapComponent, IMapPolygonResponder, IMapRenderable
{
    /// <summary>More cells than this would be a mistake of the content; nothing is scattered then.</summary>
    public const int MostCells = 499;

    /// <summary>The side of one cell, in map units.</summary>
    [Authored]
    public float Density;

    [Authored]
    public int Seed;

    /// <summary>How far a picture may leave its cell's centre, as a share of half a cell.</summary>
    [Authored]
    public float Irregularity = 1.0f;

    private MapPolygon? mapPolygon;
    private MapImageCollection? mapImageCollection;

    private MapPolygon Polygon => mapPolygon ??= Require<MapPolygon>();

    private MapImageCollection Collection => mapImageCollection ??= Require<MapImageCollection>();

    public void GetAreaMinMax(out Vector2 min, out Vector2 max)
    {
        var vertices = Polygon.Vertices;
        if (vertices.Count == 0)
        {
            (min, max) = (Vector2.Zero, Vector2.Zero);
            return;
        }
        min = new(vertices.Min(vertex => vertex.X), vertices.Min(vertex => vertex.Y));
        max = new(vertices.Max(vertex => vertex.X), vertices.Max(vertex => vertex.Y));
    }

    public void PolygonChanged(MapPolygon polygon) => Get<MapQuadRenderer>()?.Render();

    public SceneObject? RenderObject(MapQuadRenderer renderer)
    {
        GetAreaMinMax(out var min, out var max);
        var size = max - min;
        var scatter = new SceneObject("Scatter", Transform);
        if (Collection.Images.Count == 0 || Density <= 0f)
            return scatter;
        var random = new System.Random(Seed);
        var columns = (int)MathF.Ceiling(size.X / Density);
        var rows = (int)MathF.Ceiling(size.Y / Density);
        if (columns * rows > MostCells || rows < 1)
            return scatter;
        var (cellW, cellH) = (size.X / columns, size.Y / rows);
        for (var i = 0; i < rows; i++)
        for (var j = 0; j < columns; j++)
        {
            var r1 = random.NextDouble();
            var r2 = random.NextDouble();
            var point = new Vector2(
                min.X + cellW * j + cellW / 2 + Irregularity * cellW * (2 * (float)r1 - 1) / 2,
                min.Y + cellH * i + cellH / 2 + Irregularity * cellH * (2 * (float)r2 - 1) / 2
            );
            if (Polygon.Contains(point) && Collection.GetRandomImage(random) is { } image)
                image.CreateChild(point, scatter.Transform, random);
        }
        return scatter;
    }
}
