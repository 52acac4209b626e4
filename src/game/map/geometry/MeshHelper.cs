/*
 * Tests points and rays against a mesh by walking its index list three entries at a time.
 * MeshHelper drops z and looks for a triangle that contains the flat point. MeshHelper3d takes a
 * world ray into local space, keeps the nearest hit over the submeshes and takes that point back
 * to the world.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Whether a point lies on a flat mesh.</summary>
public static class MeshHelper
{
    public static bool MeshContainsWorldPoint(Mesh mesh, Transform meshTransform, Vector3 worldPoint) =>
        MeshContainsPoint(meshTransform.InverseTransformPoint(worldPoint).XY(), mesh.Positions, mesh.GetTriangles());

    public static bool MeshContainsPoint(
        Vector2 point,
        ReadOnlySpan<Vector3> vertices,
        ReadOnlySpan<int> triangles,
        int maxTriIndex = int.MaxValue
    )
    {
        // The limit counts index entries, not triangles: 6 tests the first two triangles.
        for (var i = 0; i < Math.Min(triangles.Length, maxTriIndex); i += 3)
            if (
                Polygon.Contains(
                    [vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]],
                    point
                )
            )
                return true;
        return false;
    }
}

/// <summary>Where a ray meets a solid mesh.</summary>
public static class MeshHelper3d
{
    public static bool DoMeshRayCast(Transform transform, Ray ray, Mesh mesh, out Vector3 hitLocation)
    {
        // Distances along this ray are in local units, so they serve to compare hits and to find
        // the local point, not as world distances.
        var local = new Ray(
            transform.InverseTransformPoint(ray.Origin),
            transform.InverseTransformVector(ray.Direction).Normalized()
        );
        // Infinity stands for no hit yet, which is what the finite checks at the end rely on.
        var nearest = float.PositiveInfinity;
        var vertices = mesh.Positions;
        for (var submesh = 0; submesh < mesh.SubmeshCount; submesh++)
        {
            var triangles = mesh.GetTriangles(submesh);
            for (var i = 0; i < triangles.Length; i += 3)
                if (
                    TriangleRayIntersection(
                        local,
                        out var distance,
                        vertices[triangles[i]],
                        vertices[triangles[i + 1]],
                        vertices[triangles[i + 2]]
                    )
                )
                    nearest = MathF.Min(nearest, distance);
        }
        hitLocation = float.IsFinite(nearest) ? transform.TransformPoint(local.PointAt(nearest)) : default;
        return float.IsFinite(nearest);
    }

    public static bool TriangleRayIntersection(Ray ray, out float hitDistance, Vector3 a, Vector3 b, Vector3 c)
    {
        // Solves for the point a + u * edge1 + v * edge2 on the ray. With a at the origin, b at
        // (1, 0, 0), c at (0, 1, 0) and a ray from (0.25, 0.25, -2) along +z, the determinant is
        // -1, u and v are 0.25 and the distance is 2.
        var (edge1, edge2, fromA) = (b - a, c - a, ray.Origin - a);
        var (p, q) = (Vector3.Cross(ray.Direction, edge2), Vector3.Cross(fromA, edge1));
        var determinant = Vector3.Dot(edge1, p);
        var (u, v) = (Vector3.Dot(fromA, p) / determinant, Vector3.Dot(ray.Direction, q) / determinant);
        // A zero determinant means a ray parallel to the triangle or a triangle without area. Its
        // sign is not tested, so both faces can be hit. A distance of 0 means a miss.
        hitDistance = determinant != 0f && u >= 0f && v >= 0f && u + v <= 1f ? Vector3.Dot(edge2, q) / determinant : 0f;
        return hitDistance > 0f;
    }
}
