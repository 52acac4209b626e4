using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>The buffer that a widget writes its geometry into.</summary>
/// <remarks>
/// The widget's top left corner is the origin, so x runs up to its width and y down to minus its height.
/// A quad is four vertices: upper right, lower right, lower left, upper left.
/// </remarks>
public sealed class MeshData
{
    public const int initialCapacity = 1024;

    public static readonly Vector3[] quadCorners =
    [
        new(-0.5f, -0.5f, 0),
        new(0.5f, -0.5f, 0),
        new(0.5f, 0.5f, 0),
        new(-0.5f, 0.5f, 0),
    ];
    public static readonly int[][] quadTriangles =
    [
        [0, 2, 1, 0, 3, 2],
        [0, 1, 2, 0, 2, 3],
    ];

    public int numSubmeshes = 1;
    public readonly List<Vector3> verts = new(initialCapacity);
    public readonly List<Vector2> uvs = new(initialCapacity);
    public readonly List<Color> colors = new(initialCapacity);

    private readonly List<List<int>> indicesList = new(1);

    public List<int> indices => GetIndices(0);

    /// <summary>The vertices, to be changed in place; invalid once another is added.</summary>
    public Span<Vector3> Positions => CollectionsMarshal.AsSpan(verts);

    public List<int> GetIndices(int subMesh)
    {
        while (indicesList.Count <= subMesh)
            indicesList.Add(new(initialCapacity));
        return indicesList[subMesh];
    }

    public bool IsEmpty() => verts.Count == 0;

    public void Clear()
    {
        numSubmeshes = 1;
        foreach (var list in indicesList)
            list.Clear();
        verts.Clear();
        uvs.Clear();
        colors.Clear();
    }

    public void AddVertex(Vector3 position, Vector2 uv, Color color)
    {
        verts.Add(position);
        uvs.Add(uv);
        colors.Add(color);
    }

    /// <summary>Adds the corners of a quad, without triangles; a negative extent of the texture rectangle mirrors it.</summary>
    public void AddCorners(Rect area, Rect texCoords, Color color)
    {
        AddVertex(area.TopRight().WithZ(0), texCoords.TopRight(), color);
        AddVertex(area.BottomRight().WithZ(0), texCoords.BottomRight(), color);
        AddVertex(area.BottomLeft().WithZ(0), texCoords.BottomLeft(), color);
        AddVertex(area.TopLeft().WithZ(0), texCoords.TopLeft(), color);
    }

    /// <summary>Adds a centred quad with its triangles, lower left corner first, and gives its first vertex.</summary>
    public int AddQuad(Vector3 pos, Vector2 size, Rect texCoords, Color color)
    {
        var first = verts.Count;
        foreach (var corner in quadCorners)
            AddVertex(pos + corner * size.WithZ(1), texCoords.Center + corner.XY() * texCoords.Size, color);
        foreach (var index in quadTriangles[0])
            indices.Add(first + index);
        return first;
    }

    public void AddTrianglesForQuad(int subMesh) => AddTrianglesForQuads(1, subMesh);

    public void AddTrianglesForQuads(int amount, int subMesh) => AddTrianglesFrom(verts.Count - 4 * amount, subMesh);

    public void AddTrisAutomatically()
    {
        if (indices.Count == 0)
            AddTrianglesFrom(0, 0);
    }

    /// <summary>The x and y extent of the vertices; all zero without any.</summary>
    public Rect GetBounds()
    {
        UIWidgetModifier.GetMinMax(verts, out var min, out var max);
        return Rect.FromMinMax(min, max);
    }

    public void ApplyToMesh(Mesh m, Vector3 offset)
    {
        m.Clear();
        if (IsEmpty())
            return;
        foreach (ref var position in Positions)
            position += offset;
        // A text of nothing but embedded sprites leaves the first list empty on purpose.
        if (numSubmeshes == 1)
            AddTrisAutomatically();
        m.SetPositions(Positions);
        m.SetColors(CollectionsMarshal.AsSpan(colors));
        m.SetUvs(CollectionsMarshal.AsSpan(uvs));
        m.SubmeshCount = numSubmeshes;
        for (var subMesh = 0; subMesh < numSubmeshes; subMesh++)
            m.SetTriangles(CollectionsMarshal.AsSpan(GetIndices(subMesh)), subMesh);
    }

    private void AddTrianglesFrom(int firstVertex, int subMesh)
    {
        for (var q = firstVertex; q + 3 < verts.Count; q += 4)
            GetIndices(subMesh).AddRange([q, q + 1, q + 2, q + 2, q + 3, q]);
    }
}
