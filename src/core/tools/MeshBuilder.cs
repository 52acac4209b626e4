using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;

namespace Corvane;

/// <summary>Collects coloured, textured triangles and writes them into a mesh in one go; made to be cleared and reused.</summary>
public sealed class MeshBuilder
{
    private static readonly Vector2[] quadCorners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
    private static readonly int[] quadTriangles = [0, 2, 1, 0, 3, 2];

    // Corners 0 to 3 are the outer ones and 4 to 7 the inner: eight triangles for the ring, two for the middle.
    // csharpier-ignore
    private static readonly int[] insetTriangles =
    [
        0, 4, 5,  0, 5, 1,  1, 5, 6,  1, 6, 2,  2, 6, 7,  2, 7, 3,  3, 7, 4,  3, 4, 0,
        4, 7, 6,  4, 6, 5,
    ];

    public readonly List<Vector3> vertices = [];
    public readonly List<Vector2> uvs = [];
    public readonly List<Color> colors = [];
    public readonly List<int> triangles = [];

    public void Clear()
    {
        vertices.Clear();
        uvs.Clear();
        colors.Clear();
        triangles.Clear();
    }

    /// <summary>Adds a quad around the matrix's origin; <paramref name="size"/> is its half extent.</summary>
    public void AddQuad(in Matrix4x4 world, Vector2 size, Rect uvRect, Color color, bool flip = false)
    {
        AddTriangles(quadTriangles, flip);
        AddCorners(world, size, uvRect, color);
    }

    /// <summary>Adds a quad that fades to an edge colour; <paramref name="egdeWidth"/> scales the inner quad.</summary>
    public void AddInsetQuad(
        in Matrix4x4 world,
        Vector2 size,
        Rect uvRect,
        Color color,
        Color edgeColor,
        float egdeWidth,
        bool flip = false
    )
    {
        AddTriangles(insetTriangles, flip);
        AddCorners(world, size, uvRect, edgeColor);
        AddCorners(world, size * egdeWidth, uvRect, color);
    }

    public void TransformVertices(in Matrix4x4 matrix)
    {
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices))
            vertex = TransformPoint(matrix, vertex);
    }

    public void Combine(params ReadOnlySpan<MeshBuilder> others)
    {
        foreach (var other in others)
        {
            AddTriangles(CollectionsMarshal.AsSpan(other.triangles), flip: false);
            vertices.AddRange(other.vertices);
            uvs.AddRange(other.uvs);
            colors.AddRange(other.colors);
        }
    }

    public void ApplyToMesh(Mesh mesh)
    {
        mesh.SetPositions(CollectionsMarshal.AsSpan(vertices));
        mesh.SetUvs(CollectionsMarshal.AsSpan(uvs));
        mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles));
    }

    /// <summary>Adds triangles over the vertices that are added next.</summary>
    private void AddTriangles(ReadOnlySpan<int> indices, bool flip)
    {
        var first = vertices.Count;
        for (var i = 0; i < indices.Length; i += 3)
        {
            triangles.Add(first + indices[i]);
            triangles.Add(first + indices[flip ? i + 2 : i + 1]);
            triangles.Add(first + indices[flip ? i + 1 : i + 2]);
        }
    }

    private void AddCorners(in Matrix4x4 world, Vector2 size, Rect uvRect, Color color)
    {
        foreach (var corner in quadCorners)
        {
            vertices.Add(TransformPoint(world, new Vector3(size * corner, 0)));
            uvs.Add(new Vector2(corner.X < 0 ? uvRect.XMin : uvRect.XMax, corner.Y < 0 ? uvRect.YMin : uvRect.YMax));
            colors.Add(color);
        }
    }

    private static Vector3 TransformPoint(in Matrix4x4 matrix, Vector3 point)
    {
        var projected = Vector4.Transform(point, matrix);
        return projected.AsVector3() / projected.W;
    }
}
