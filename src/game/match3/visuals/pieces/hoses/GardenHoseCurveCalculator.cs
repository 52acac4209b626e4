/*
 * Turns an ordered chain of cells into sampled curve points, starting afresh at each call of
 * CalculateConnectedCurve. It makes one tile per cell, gives each its direction and first shape,
 * runs three adjusting passes over the chain, then samples both segments of each tile. The tile
 * list and the dictionaries keyed by tile are the state that the passes share. They stay filled
 * after the call, so Tiles and MoveDirectionOf describe the last calculation, and one instance
 * holds one hose at a time.
 */
using Match3.Logic;
using Moravel.CurvedMeshes;
using Moravel.Curves;

namespace Match3.Visuals;

/// <summary>
/// Turns the cells of a hose, from its tap to its far end, into a smooth chain of curves that runs along the cells'
/// corners and edges, two curves a cell.
/// </summary>
[Authored]
public sealed partial class GardenHoseCurveCalculator : Component
{
    private const float TurnAngle = 30;
    /// <summary>
    /// Compared with a squared distance, so points count as the same when they lie less than
    /// 0.00001 apart.
    /// </summary>
    private const float SamePoint = 1e-10f;

    private CurvedMesh? curvedMesh = null;

    private float tileSize = 100;

    private int bezierCurveIntervals = 10;

    /// <summary>The length of the control points' arms.</summary>
    private float controlPointVectorLength = 20;

    private float adjustTurningWeight = 10;

    private float adjustDiagonalsWeight = 10;

    private float adjustForThicknessWeight = 1;

    private float adjustDiagonalTilesWeight = 10;

    private Vector2 centerOffset = Vector2.Zero;

    /// <summary>The shape of the first cell, for each way in which the hose can leave it.</summary>
    private List<PredefinedStartTile> predefinedStartTiles = [];

    [NotAuthored]
    private readonly List<GardenHoseTile> tiles = [];

    /// <summary>
    /// Keyed by the tile object and not by its position, so entries from an earlier calculation can
    /// never match the tiles of a new one.
    /// </summary>
    [NotAuthored]
    private readonly Dictionary<GardenHoseTile, TileMoveDirection> moveDirections = [];

    [NotAuthored]
    private readonly Dictionary<GardenHoseTile, bool> connectionPointsIsDiagonal = [];

    [NotAuthored]
    private readonly Dictionary<GardenHoseTile, Vector2> endPoints = [];

    public enum TileMoveDirection
    {
        Vertical = 0,
        Horizontal = 1,
        Turning = 2,
        Diagonal = 3,
    }

    public int Intervals => bezierCurveIntervals;

    public IReadOnlyList<GardenHoseTile> Tiles => tiles;

    private float L => controlPointVectorLength;

    /// <summary>
    /// Throws for a tile that is not from the latest calculation, because each run clears the
    /// dictionary.
    /// </summary>
    public TileMoveDirection MoveDirectionOf(GardenHoseTile tile) => moveDirections[tile];

    /// <summary>Sets the values that content would, for a calculator made in code.</summary>
    public void Configure(
        float tileSize,
        int intervals,
        float armLength,
        float turning,
        float diagonals,
        float forThickness,
        float diagonalTiles,
        List<PredefinedStartTile> startTiles
    ) =>
        (
            this.tileSize,
            bezierCurveIntervals,
            controlPointVectorLength,
            adjustTurningWeight,
            adjustDiagonalsWeight,
            adjustForThicknessWeight,
            adjustDiagonalTilesWeight,
            predefinedStartTiles
        ) = (tileSize, intervals, armLength, turning, diagonals, forThickness, diagonalTiles, startTiles);

    /// <summary>Two segments a cell, in chain order; the first cell's start and the last cell's end are not drawn.</summary>
    public List<ConnectedBezierSegment> CalculateConnectedCurve(IReadOnlyList<Point> orderedPoints)
    {
        tiles.Clear();
        moveDirections.Clear();
        connectionPointsIsDiagonal.Clear();
        endPoints.Clear();
        // The old state is already cleared here, so a chain of fewer than two cells leaves Tiles
        // empty too.
        if (orderedPoints.Count < 2)
            return [];

        // The curve is laid out relative to the first cell: with tiles of 100, cells (2,3) and
        // (3,3) land at (0,0) and (100,0), each plus centerOffset.
        var origin = new Vector2(orderedPoints[0].X, orderedPoints[0].Y) * tileSize;
        foreach (var point in orderedPoints)
            tiles.Add(new GardenHoseTile(new Vector2(point.X, point.Y) * tileSize - origin + centerOffset, tileSize));

        for (var i = 0; i < tiles.Count; i++)
        {
            var (prev, tile, next) = Around(i);
            moveDirections[tile] = GetMoveDirection(prev, tile, next);
            CalculateConnectedCurveSegment(prev, tile, next);
        }
        // Each pass has its own loop, so a cell meets neighbours that the pass before has already
        // finished. This one stops before the last cell because it needs a next; prev is null for
        // the first.
        for (var i = 0; i < tiles.Count - 1; i++)
        {
            var (prev, tile, next) = Around(i);
            AdjustForThickness(prev, tile, next!);
        }
        // Both neighbours are required from here on, so the two end cells are left out and a hose
        // of two cells skips these passes.
        for (var i = 1; i < tiles.Count - 1; i++)
        {
            var (prev, tile, next) = Around(i);
            AdjustTurningAndDiagonals(prev!, tile, next!);
        }
        for (var i = 1; i < tiles.Count - 1; i++)
        {
            var (prev, tile, next) = Around(i);
            AdjustTilesWithDiagonalConnectionPoints(prev!, tile, next!);
        }

        List<ConnectedBezierSegment> segments = [];
        foreach (var tile in tiles)
        {
            // Sampling comes last, since the points are computed from the end points and control
            // points as they stand at this moment.
            CalculateBezierCurve(tile.StartSegment, bezierCurveIntervals);
            CalculateBezierCurve(tile.EndSegment, bezierCurveIntervals);
            segments.Add(tile.StartSegment);
            segments.Add(tile.EndSegment);
        }
        return segments;
    }

    public static void CalculateBezierCurve(ConnectedBezierSegment segment, int k)
    {
        if (segment.Ignore)
            return;
        segment.Intervals = [];
        // With k = 10 the samples lie at 0, 0.1 and so on up to 0.9; the segment's own end point
        // is not among them.
        for (var i = 0; i < k; i++)
            segment.Intervals.Add(
                Bezier.CalculateBezierPoint(
                    segment.StartPoint,
                    segment.EndPoint,
                    segment.StartControlPoint,
                    segment.EndControlPoint,
                    (float)i / k
                )
            );
    }

    private (GardenHoseTile? Prev, GardenHoseTile Tile, GardenHoseTile? Next) Around(int i) =>
        (i > 0 ? tiles[i - 1] : null, tiles[i], i + 1 < tiles.Count ? tiles[i + 1] : null);

    /// <summary>
    /// Up to a size of about 100 the absolute tolerance of 0.0001 decides; above it the relative
    /// one does, so 1000 allows about 0.001. The plain equality also lets equal infinities match.
    /// </summary>
    private static bool Match(float a, float b) =>
        a == b
        || Math.Abs(a - b) <= 1e-6f * Math.Max(Math.Max(Math.Abs(a), Math.Abs(b)), 1e-30f)
        || Math.Abs(a - b) < 1e-4f;

    private static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SamePoint;

    /// <summary>
    /// Normalizing a zero vector would give NaN, which would spread into each point computed from
    /// it.
    /// </summary>
    private static Vector2 Norm(Vector2 v) => v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);

    /// <summary>
    /// Gives the unsigned angle in degrees, 0 to 180, so the order of the arguments does not
    /// matter. The clamp keeps rounding from pushing the cosine past 1, where Acos returns NaN.
    /// </summary>
    private static float Angle(Vector2 a, Vector2 b)
    {
        if (a == Vector2.Zero || b == Vector2.Zero)
            return 0;
        var cos = Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1, 1);
        return MathF.Acos(cos) * 180 / MathF.PI;
    }
}
