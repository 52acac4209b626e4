/*
 * Offers a yes-or-no test for bounded segments in the plane, and a crossing point for unbounded
 * lines in space.
 */
namespace Moravel.Map;

/// <summary>Where lines meet.</summary>
public static class PhysicsHelper
{
    private const float Tolerance = 0.0001f;

    /// <summary>Whether p1-p2 crosses or touches p3-p4. Parallel segments never do.</summary>
    public static bool FastLineSegmentIntersectionTest(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var (a, b, c) = (p2 - p1, p3 - p4, p1 - p3);
        var denominator = a.Y * b.X - a.X * b.Y;
        // Each numerator is held against the range from 0 to the denominator, whichever its sign,
        // which tells without dividing that the fraction along the segment is from 0 to 1.
        return denominator != 0f && Within(b.Y * c.X - b.X * c.Y) && Within(a.X * c.Y - a.Y * c.X);

        bool Within(float value) => value >= MathF.Min(denominator, 0f) && value <= MathF.Max(denominator, 0f);
    }

    public static bool LineLineIntersection(
        out Vector3 intersection,
        Vector3 linePoint1,
        Vector3 lineVec1,
        Vector3 linePoint2,
        Vector3 lineVec2
    )
    {
        var between = linePoint2 - linePoint1;
        var normal = Vector3.Cross(lineVec1, lineVec2);
        // The first test rejects lines that are not in one plane, the second those that are nearly
        // parallel.
        var meet = MathF.Abs(Vector3.Dot(between, normal)) < Tolerance && normal.LengthSquared() > Tolerance;
        intersection = meet
            ? linePoint1 + lineVec1 * (Vector3.Dot(Vector3.Cross(between, lineVec2), normal) / normal.LengthSquared())
            : default;
        return meet;
    }
}
