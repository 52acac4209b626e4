using Orvelind.Engine.Animation;

namespace Match3.Visuals;

/// <summary>How board motion reads its curves and shapes its flights, written once for every piece and effect.</summary>
public static class CurveSampling
{
    /// <summary>The curve's value at a time, or a stand-in where the template left the curve out.</summary>
    public static float ValueAt(this Curve? curve, float time, float otherwise) =>
        curve is { IsEmpty: false } ? curve.Evaluate(time) : otherwise;

    /// <summary>The point at share <paramref name="t"/> of a hop from start to end, lifted by half a sine wave that
    /// reaches <paramref name="lift"/> halfway; a negative lift dips the hop.</summary>
    public static Vector2 Arc(Vector2 start, Vector2 end, float t, float lift) =>
        Vector2.Lerp(start, end, t) + new Vector2(0, lift * MathF.Sin(t * MathF.PI));

    public static Vector3 Arc(Vector3 start, Vector3 end, float t, float lift) =>
        Vector3.Lerp(start, end, t) + new Vector3(0, lift * MathF.Sin(t * MathF.PI), 0);
}
