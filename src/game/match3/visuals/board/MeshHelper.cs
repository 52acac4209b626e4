/*
 * Gathers vertices, normals, texture coordinates and triangle indices in lists that grow together,
 * four vertices and two triangles to a quad. Apply then writes them to the mesh. Colours go
 * straight to the mesh, so call SetColor after Apply, which starts by clearing it. The lists are
 * not emptied, so a later Apply writes the earlier quads again.
 */
using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;

namespace BoardRendering;

/// <summary>Collects flat quads and writes them into a mesh.</summary>
public sealed class MeshHelper(Mesh mesh)
{
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];

    public List<Vector3> Vertices { get; } = [];

    /// <param name="texCoords">Bottom left, bottom right, top left, top right.</param>
    public void AddQuad(
        Vector2 leftTopCorner,
        Vector2 rightTopCorner,
        Vector2 leftBottomCorner,
        Vector2 rightBottomCorner,
        ReadOnlySpan<Vector2> texCoords
    )
    {
        // Taken before the vertices are added: the second quad starts at 4, and its triangles are
        // 4, 5, 6 and 5, 7, 6.
        var b = Vertices.Count;
        Vertices.AddRange(
            leftTopCorner.WithZ(0),
            rightTopCorner.WithZ(0),
            leftBottomCorner.WithZ(0),
            rightBottomCorner.WithZ(0)
        );
        normals.AddRange(Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ);
        // The vertices run from the top row down but texCoords from the bottom row up, hence the
        // swapped pairs.
        uvs.AddRange(texCoords[2], texCoords[3], texCoords[0], texCoords[1]);
        triangles.AddRange(b, b + 1, b + 2, b + 1, b + 3, b + 2);
    }

    public void AddQuad(float left, float bottom, float right, float top, ReadOnlySpan<Vector2> texCoords) =>
        AddQuad(new Vector2(left, top), new(right, top), new(left, bottom), new(right, bottom), texCoords);

    /// <summary>The rectangle counts y downwards: its top becomes the quad's lower edge.</summary>
    public void AddQuad(SliceInfo.FloatRectOffset rect, ReadOnlySpan<Vector2> texCoords) =>
        AddQuad(rect.left, rect.top, rect.right, rect.bottom, texCoords);

    /// <summary>
    /// One colour per vertex gathered so far; quads added later are not covered.
    /// </summary>
    public void SetColor(Color c) => mesh.SetColors(Enumerable.Repeat(c, Vertices.Count).ToArray());

    public void Apply()
    {
        mesh.Clear();
        mesh.SetPositions(CollectionsMarshal.AsSpan(Vertices));
        mesh.SetNormals(CollectionsMarshal.AsSpan(normals));
        mesh.SetUvs(CollectionsMarshal.AsSpan(uvs));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles));
    }
}
