namespace Orvelind.Engine;

/// <summary>Questions about a closed outline in the x-y plane.</summary>
public static class Polygon
{
    /// <summary>The even-odd rule. Left and lower edges are inside, right and upper ones outside.</summary>
    public static bool Contains(ReadOnlySpan<Vector3> outline, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (a, b) = (outline[i], outline[j]);
            if (point.Y < a.Y != point.Y < b.Y && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    public static float DistanceToEdge(ReadOnlySpan<Vector3> outline, Vector2 point)
    {
        var nearest = float.PositiveInfinity;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var (start, edge) = (outline[j].XY(), (outline[i] - outline[j]).XY());
            var along = edge == default ? 0f : Maths.Clamp01(Vector2.Dot(point - start, edge) / edge.LengthSquared());
            nearest = MathF.Min(nearest, Vector2.Distance(point, start + edge * along));
        }
        return nearest;
    }

    /// <exception cref="InvalidOperationException">There are no points.</exception>
    public static Bounds BoundsOf(IEnumerable<Vector3> points) =>
        points.Select(point => new Bounds(point, default)).Aggregate((all, next) => all.Including(next));
}
