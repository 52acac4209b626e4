/*
 * Checks that SolidBuilder keeps triangles winding outwards under plain, turned and mirrored
 * placements, by comparing each triangle's winding with the normals of its corners.
 */
using Orvelind.Tools.Content.Models;

namespace Orvelind.Tools.Tests.Content;

public sealed class SolidBuilderTests
{
    /// <summary>
    /// The sign of the determinant decides whether a placement mirrors: scaling by (-1, 1, 1) gives
    /// -1 and does, while (-1, -1, 1) gives 1 and is only a half turn about Z.
    /// </summary>
    public static TheoryData<string, Matrix4x4> Placements =>
        new()
        {
            { "as it is", Matrix4x4.CreateTranslation(3, 1, 0) },
            { "mirrored, as the second of a pair", Matrix4x4.CreateScale(-1, 1, 1) },
            { "turned, then mirrored", Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateScale(-1, 1, 1) },
            { "turned half round, which mirrors nothing", Matrix4x4.CreateScale(-1, -1, 1) },
        };

    // Back faces are culled, so every triangle of a solid must wind the same way as seen from outside it, its mirror
    // image's included, or half of a pair of eyes would vanish.
    [Theory]
    [MemberData(nameof(Placements))]
    public void EveryTriangleOfASolidFacesOutwardsWhereverItIsPlaced(string placed, Matrix4x4 placement)
    {
        var builder = new SolidBuilder();
        builder.Add(
            (around, up) => SolidBuilder.Rounded(around, up, squareness: 1f) * new Vector3(4, 2, 3),
            placement,
            Color.White
        );
        var mesh = builder.ToMesh();
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var triangles = mesh.GetTriangles();
        var facing = 0;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            // A sliver, as where a rounded surface closes at a pole, has no dependable direction.
            // The cross product is twice the area, so this skips areas below 0.0005.
            if (face.LengthSquared() < 1e-6f)
                continue;
            var outward = Vector3.Dot(face, normals[a] + normals[b] + normals[c]);
            Assert.True(outward > 0, $"{placed}: triangle {i / 3} winds the other way");
            facing++;
        }
        // The array holds three indices per triangle, so a sixth of its length is half the
        // triangles. Without this, a mesh of nothing but slivers would pass.
        Assert.True(facing > triangles.Length / 6, placed);
    }
}
