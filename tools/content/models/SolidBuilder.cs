using Orvelind.Engine.Graphics;

namespace Orvelind.Tools.Content.Models;

/// <summary>Gathers surfaces of revolution into one smooth, vertex-coloured mesh.</summary>
public sealed class SolidBuilder
{
    private const int Sides = 12;
    private const int Rings = 8;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> triangles = [];

    /// <summary>A point of the unit sphere, pushed towards the unit cube as the squareness falls below 1.</summary>
    public static Vector3 Rounded(float around, float up, float squareness)
    {
        var (y, ring) = MathF.SinCos((up - 0.5f) * MathF.PI);
        var (x, z) = MathF.SinCos(around * MathF.Tau);
        return new(Swell(x) * Swell(ring), Swell(y), Swell(z) * Swell(ring));

        float Swell(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), squareness), value);
    }

    /// <summary>A point of a blunt cone that stands on the origin, or hangs from it when the height is negative.</summary>
    public static Vector3 Cone(float around, float up, float nearRadius, float farRadius, float height)
    {
        var round = Rounded(around, up, squareness: 1f);
        var blunt = Rounded(0f, up, squareness: 0.4f);
        var along = (blunt.Y * Maths.Sign(height) + 1f) / 2f;
        return (round with { Y = 0f }).Normalized() * blunt.Z * Maths.Lerp(nearRadius, farRadius, along)
            + Vector3.UnitY * along * height;
    }

    /// <param name="surface">The point at a fraction of the way around and of the way up.</param>
    public void Add(Func<float, float, Vector3> surface, Matrix4x4 placement, Color color)
    {
        const float Nudge = 0.02f;
        var first = positions.Count;
        // A mirror image keeps its triangles facing outwards, as the back faces of solids are culled.
        var mirrored = placement.GetDeterminant() < 0;
        for (var ring = 0; ring <= Rings; ring++)
        for (var side = 0; side < Sides; side++)
        {
            var (around, up) = ((float)side / Sides, (float)ring / Rings);
            var offPole = Math.Clamp(up, 1.5f * Nudge, 1f - 1.5f * Nudge);
            var normal = Vector3.Cross(
                surface(around + Nudge, offPole) - surface(around - Nudge, offPole),
                surface(around, offPole + Nudge) - surface(around, offPole - Nudge)
            );
            positions.Add(Vector3.Transform(surface(around, up), placement));
            normals.Add(Vector3.TransformNormal(Vector3.Normalize(normal), placement));
            colors.Add(color);
            var (here, beside) = (first + ring * Sides + side, first + ring * Sides + (side + 1) % Sides);
            if (ring < Rings && mirrored)
                triangles.AddRange(here, beside + Sides, beside, here, here + Sides, beside + Sides);
            else if (ring < Rings)
                triangles.AddRange(here, beside, beside + Sides, here, beside + Sides, here + Sides);
        }
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        mesh.SetPositions([.. positions]);
        mesh.SetNormals([.. normals]);
        mesh.SetColors(colors.ToArray());
        mesh.SetTriangles([.. triangles]);
        return mesh;
    }
}
