namespace Orvelind.Engine;

/// <summary>What the game needs of vectors beyond System.Numerics.</summary>
public static class Vectors
{
    private const float Tiny = 1e-5f;

    /// <summary>The unit vector; zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() is > Tiny and var length ? v / length : default;

    /// <inheritdoc cref="Normalized(Vector2)"/>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is > Tiny and var length ? v / length : default;

    public static Vector2 WithX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 WithY(this Vector2 v, float y) => new(v.X, y);

    public static Vector3 WithZ(this Vector2 v, float z) => new(v, z);

    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 ClampLength(this Vector2 v, float max) =>
        v.LengthSquared() > max * max ? v.Normalized() * max : v;

    public static Vector3 ClampLength(this Vector3 v, float max) =>
        v.LengthSquared() > max * max ? v.Normalized() * max : v;

    public static Vector2 MoveTowards(this Vector2 from, Vector2 to, float maxStep) =>
        Vector2.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    public static Vector3 MoveTowards(this Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized() * maxStep;

    /// <summary>Whether two points are the same but for rounding.</summary>
    public static bool IsNear(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Tiny * Tiny;

    /// <inheritdoc cref="IsNear(Vector2, Vector2)"/>
    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Tiny * Tiny;

    /// <summary>The angle between two directions in degrees, from 0 to 180.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadiansToDegrees;

    /// <summary>The counter-clockwise turn from one direction to another in degrees, from -180 to 180.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Maths.RadiansToDegrees;
}
