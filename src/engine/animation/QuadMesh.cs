/*
 * Gathers quads as corners in lists, then hands them to one mesh in a single step. A caller goes
 * through Begin, StartSubmesh before the quads of each submesh, Add or AddCorner, and last End,
 * which is when the mesh changes. Clearing the lists keeps their capacity, so refilling with no
 * more quads than before allocates nothing for them.
 */
using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Animation;

/// <summary>A mesh of quads that is filled anew whenever they move, in storage that it keeps.</summary>
internal sealed class QuadMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color32> colors = [];
    private readonly List<int> triangles = [];
    private readonly List<int> submeshStarts = [];

    public static Material Additive { get; } = new(Shader.Additive);

    public static Rect WholeTexture => new(0, 0, 1, 1);

    public Mesh Mesh { get; } = new();

    public void Begin()
    {
        positions.Clear();
        uvs.Clear();
        colors.Clear();
        triangles.Clear();
        submeshStarts.Clear();
    }

    /// <summary>
    /// Triangles added before the first call belong to no submesh, and End leaves them out.
    /// </summary>
    public void StartSubmesh() => submeshStarts.Add(triangles.Count);

    /// <summary>Adds a rectangle from its lower left corner and its size, both in the placement's space.</summary>
    public void Add(in Matrix3x2 placement, Vector2 corner, Vector2 size, Rect uv, Color32 color)
    {
        var origin = Vector2.Transform(corner, placement);
        // Edges are transformed as directions, without the placement's translation, which the
        // origin already carries.
        var right = Vector2.TransformNormal(size.WithY(0), placement);
        var up = Vector2.TransformNormal(size.WithX(0), placement);
        AddCorner(origin, new(uv.XMin, uv.YMin), color);
        AddCorner(origin + up, new(uv.XMin, uv.YMax), color);
        AddCorner(origin + up + right, new(uv.XMax, uv.YMax), color);
        AddCorner(origin + right, new(uv.XMax, uv.YMin), color);
    }

    /// <summary>Every four corners, in order around it, make a quad.</summary>
    public void AddCorner(Vector2 position, Vector2 uv, Color32 color)
    {
        positions.Add(position.WithZ(0));
        uvs.Add(uv);
        colors.Add(color);
        if (positions.Count % 4 != 0)
            return;
        // The fourth corner completes the quad as two triangles that share a diagonal: corners 4
        // to 7 give 4, 5, 6 and 6, 7, 4.
        var first = positions.Count - 4;
        foreach (var corner in (ReadOnlySpan<byte>)[0, 1, 2, 2, 3, 0])
            triangles.Add(first + corner);
    }

    public void End()
    {
        Mesh.Clear();
        Mesh.SetPositions(CollectionsMarshal.AsSpan(positions));
        Mesh.SetUvs(CollectionsMarshal.AsSpan(uvs));
        Mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        // The closing bound lets each submesh end where the next starts: starts 0 and 6 with 12
        // indices give 0..6 and 6..12.
        submeshStarts.Add(triangles.Count);
        for (var i = 0; i < submeshStarts.Count - 1; i++)
            Mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles)[submeshStarts[i]..submeshStarts[i + 1]], i);
    }
}
