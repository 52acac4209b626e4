namespace Orvelind.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z first, then x, then y.</summary>
public static class Rotations
{
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(
            y * Maths.DegreesToRadians,
            x * Maths.DegreesToRadians,
            z * Maths.DegreesToRadians
        );

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>A counter-clockwise turn in the plane of the screen.</summary>
    public static Quaternion AroundZ(float degrees) => Around(Vector3.UnitZ, degrees);

    public static Quaternion Around(Vector3 axis, float degrees) =>
        axis == default
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.DegreesToRadians);

    /// <summary>The rotation that points +z along <paramref name="forward"/> and +y as near <paramref name="up"/> as it can.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up, z).Normalized();
        if (x == default)
            return Between(Vector3.UnitZ, z);
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(
            new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
        );
    }

    /// <summary>The shortest rotation that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized(), to.Normalized());
        // Opposite directions have no shortest way; stay in the plane of the screen where that is possible.
        if (axis.IsNear(default))
            axis = from.XY().IsNear(default) ? Vector3.UnitY : Vector3.UnitZ;
        return Around(axis, Vectors.Angle(from, to));
    }

    /// <summary>The turn between two rotations, from 0 to 180.</summary>
    public static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)) * Maths.RadiansToDegrees;

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The Euler angles of a rotation, each in [0, 360).</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var x = MathF.Asin(Maths.Clamp(-m.M32, -1f, 1f));
        var locked = MathF.Abs(m.M32) > 0.99999f;
        var y = locked ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var z = locked ? 0f : MathF.Atan2(m.M12, m.M22);
        return new(Wrap(x), Wrap(y), Wrap(z));

        static float Wrap(float radians) =>
            radians < -1e-6f
                ? radians * Maths.RadiansToDegrees + 360f
                : MathF.Max(radians, 0f) * Maths.RadiansToDegrees;
    }
}
