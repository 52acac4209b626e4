namespace Moravel.Curves;

/// <summary>Points on quadratic and cubic Bezier curves.</summary>
public static class Bezier
{
    private static readonly Vector3 Forward = Vector3.UnitZ;

    public static Vector3 BezierInterpolation(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>One axis of a cubic curve, for callers that move each axis on its own.</summary>
    public static float BezierInterpolation(float p0, float p1, float p2, float p3, float t)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector3 BezierInterpolation(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    public static Vector3 CalculateBezierPoint(Vector3 from, Vector3 to, Vector3 controlA, float t) =>
        BezierInterpolation(from, controlA, to, t);

    public static Vector3 CalculateBezierPoint(Vector3 from, Vector3 to, Vector3 controlA, Vector3 controlB, float t) =>
        BezierInterpolation(from, controlA, controlB, to, t);

    public static Vector2 CalculateBezierPoint(Vector2 from, Vector2 to, Vector2 controlA, Vector2 controlB, float t) =>
        BezierInterpolation(from.WithZ(0), controlA.WithZ(0), controlB.WithZ(0), to.WithZ(0), t).XY();

    /// <summary>The offset, square to the chord, that bends a curve sideways by about three quarters of the weight.</summary>
    public static Vector3 GetPerpendicularControlPoint(Vector3 from, Vector3 to, float weight, float direction) =>
        Vector3.Cross((to - from).Normalized(), Forward).Normalized() * weight * direction;

    public static Vector3 CalculateBezierPoint(Vector3 from, Vector3 to, float weight, float direction, float t)
    {
        var c = GetPerpendicularControlPoint(from, to, weight, direction);
        return BezierInterpolation(from, from + c, to + c, to, t);
    }
}
