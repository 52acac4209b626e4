/*
 * Turns map vectors into bearings, bearings into grid directions, and directions back into unit
 * vectors. Nearest makes the choice of direction by comparing a bearing with a table indexed by
 * the enum's values. GetCardinalOnlyPath takes its first leg from that choice, then tries the
 * remaining directions for a second leg and has PhysicsHelper find the corner.
 */
namespace Moravel.Map;

/// <summary>
/// The order matters: a value is the index of its bearing, and NONE must stay last because
/// Directions drops the final value.
/// </summary>
public enum CardinalDirection
{
    N,
    NE,
    E,
    SE,
    S,
    SW,
    W,
    NW,
    NONE,
}

/// <summary>The eight directions of the map's isometric grid. A bearing is in degrees clockwise from +y.</summary>
public static class IsometricUtils
{
    /// <summary>
    /// The ninth entry serves NONE, which so has the bearing of N.
    /// </summary>
    private static readonly float[] Bearings = [0f, 63f, 90f, 117f, 180f, 243f, 270f, 297f, 0f];
    private static readonly CardinalDirection[] Directions = Enum.GetValues<CardinalDirection>()[..^1];

    /// <summary>
    /// Atan2 gets X first, so angles run clockwise from +y. For (-1, 0) it gives -90, which becomes
    /// 270. The zero vector gives 0, the bearing of N.
    /// </summary>
    public static float CalculateBearing(Vector2 dir) =>
        (MathF.Atan2(dir.X, dir.Y) * Maths.RadiansToDegrees + (dir.X < 0f ? 360f : 0f)) % 360f;

    public static float GetIsoBearing(CardinalDirection dir) => Bearings[(int)dir];

    public static CardinalDirection GetNearestIsoCardinalDirection(Vector2 dir) =>
        GetNearestIsoCardinalDirection(CalculateBearing(dir));

    /// <summary>
    /// Directions does not hold NONE, so this excludes nothing.
    /// </summary>
    public static CardinalDirection GetNearestIsoCardinalDirection(float bearing) =>
        Nearest(bearing, except: CardinalDirection.NONE);

    public static CardinalDirection GetSecondNearestCardinalDirection(Vector2 dir) =>
        Nearest(CalculateBearing(dir), except: GetNearestIsoCardinalDirection(dir));

    public static Vector2 GetISODirection(CardinalDirection dir) => GetDirectionFromBearing(GetIsoBearing(dir));

    public static Vector2 GetDirectionFromBearing(float bearing)
    {
        var (sin, cos) = MathF.SinCos(bearing * Maths.DegreesToRadians);
        return new(sin, cos);
    }

    public static bool IsDirectionCardinal(Vector2 direction, float threshold) =>
        MathF.Abs(GetIsoBearing(GetNearestIsoCardinalDirection(direction)) - CalculateBearing(direction)) <= threshold;

    /// <summary>The way between two points along at most two isometric directions; the straight line if there is none.</summary>
    public static List<Vector2> GetCardinalOnlyPath(
        Vector2 startPos,
        Vector2 endPos,
        float threshold,
        bool useAlternateWP
    )
    {
        var way = endPos - startPos;
        if (IsDirectionCardinal(way, threshold))
            return [startPos, endPos];

        var first = useAlternateWP ? GetSecondNearestCardinalDirection(way) : GetNearestIsoCardinalDirection(way);
        var firstLeg = GetISODirection(first) * way.Length();
        // The second leg is laid backwards from the end, so where it meets the first is a corner
        // from which that direction leads to endPos. The first direction in enum order that meets
        // wins. For a way of (1, 1) the first leg is NE, and N then gives a corner near (1, 0.51).
        foreach (var second in Directions.Where(direction => direction != first))
        {
            var secondLeg = GetISODirection(second) * way.Length();
            if (
                PhysicsHelper.FastLineSegmentIntersectionTest(startPos, startPos + firstLeg, endPos, endPos - secondLeg)
                && PhysicsHelper.LineLineIntersection(
                    out var corner,
                    new(startPos, 0f),
                    new(firstLeg, 0f),
                    new(endPos, 0f),
                    new(secondLeg, 0f)
                )
            )
                return [startPos, corner.XY(), endPos];
        }
        return [startPos, endPos];
    }

    private static CardinalDirection Nearest(float bearing, CardinalDirection except)
    {
        var nearest = Directions.Where(direction => direction != except).MinBy(Off);
        // N lies at 360 as well as at 0. For 350 the table puts NW nearest at 53 off, but 360 is
        // only 10 off, so N is returned.
        return MathF.Abs(360f - bearing) < Off(nearest) ? CardinalDirection.N : nearest;

        float Off(CardinalDirection direction) => MathF.Abs(GetIsoBearing(direction) - bearing);
    }
}
