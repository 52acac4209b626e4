/*
 * Works on a list of the corners still left, first brought into counter-clockwise order. A convex
 * corner whose triangle holds no other remaining corner is cut off, until two are left. Only x and
 * y count.
 */
namespace Moravel.Map;

/// <summary>Cuts a simple polygon into clockwise triangles by clipping its ears.</summary>
public static class TriangulatorHelper
{
    /// <summary>Appends to <paramref name="indices"/>. An outline that crosses itself yields the triangles found until then.</summary>
    public static void Triangulate(IReadOnlyList<Vector3> vertices, List<int> indices)
    {
        List<int> left = [.. Enumerable.Range(0, vertices.Count)];
        // The sum is twice the signed area, negative for a clockwise outline.
        if (left.Sum(i => Turn(default, vertices[i], vertices[(i + 1) % vertices.Count])) <= 0f)
            left.Reverse();

        // Each cut renews the attempts, so the loop gives up only after two full rounds without an
        // ear.
        for (int at = 0, attempts = 2 * left.Count; left.Count > 2 && attempts-- > 0; at++)
        {
            at %= left.Count;
            var (p, q, r) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            var (a, b, c) = (vertices[p], vertices[q], vertices[r]);
            if (Turn(a, b, c) <= 0f || left.Exists(i => i != p && i != q && i != r && IsInside(vertices[i], a, b, c)))
                continue;
            // Reversed, as the corners run counter-clockwise here and the triangles must be
            // clockwise.
            indices.AddRange(r, q, p);
            left.RemoveAt(at);
            attempts = 2 * left.Count;
        }
    }

    private static bool IsInside(Vector3 point, Vector3 a, Vector3 b, Vector3 c) =>
        Turn(a, b, point) >= 0f && Turn(b, c, point) >= 0f && Turn(c, a, point) >= 0f;

    private static float Turn(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
