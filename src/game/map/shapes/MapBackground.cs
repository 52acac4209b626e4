/*
 * Builds one mesh from the polygon beside it: the outline filled at full opacity, and a band
 * around it that fades to nothing. A polygon change rebuilds the mesh in place, and RenderObject
 * passes that same mesh to a renderer.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>Fills a polygon with a texture that is tiled across the world, and lets its edge fade out.</summary>
[Authored]
public sealed class MapBackground : MapComponent, IMapRenderable, IMapPolygonResponder, IMapBackgroundable
{
    public Texture Texture = null!;

    /// <summary>The world units that one repeat of the texture covers.</summary>
    public Vector2 TextureSize = new(1024f);

    /// <summary>
    /// Measured along the corner's bisector, so at a right angle 10 gives a band about 7.1 wide.
    /// </summary>
    public float EdgeSize = 10f;

    public bool Transparent;

    [NotAuthored]
    private readonly Mesh mesh = new();

    public bool IsBackground => true;

    public void PolygonChanged(MapPolygon polygon) => RefreshMesh();

    public SceneObject RenderObject(MapQuadRenderer renderer) =>
        MapQuadRenderer
            .CreateInstance(Transform, mesh, new Material(Transparent ? "Map/Prop" : "Map/Tile_editor", Texture))
            .SceneObject;

    public void RefreshMesh()
    {
        var inner = Require<MapPolygon>().Vertices;
        var count = inner.Count;
        // The sum is twice the signed area: its sign is 1 for a counter-clockwise outline and -1
        // for a clockwise one, which keeps Outwards pointing out for both.
        var winding = Maths.Sign(inner.Select((point, i) => Vector3.Cross(point, inner[(i + 1) % count]).Z).Sum());
        // Outer point i sits at index count + i, which the triangles and colours below rely on.
        Vector3[] vertices = [.. inner, .. inner.Select((point, i) => point + Outwards(i) * EdgeSize)];

        List<int> triangles = [];
        TriangulatorHelper.Triangulate(inner, triangles);
        // Two triangles per edge: with 4 corners, edge 0 gives 0, 4, 5 and 0, 5, 1. The last edge
        // wraps round to corner 0.
        for (int i = 0, next = 1; i < count; i++, next = (i + 1) % count)
            triangles.AddRange(i, count + i, count + next, i, count + next, next);

        mesh.Clear();
        mesh.SetPositions(vertices);
        mesh.SetUvs([.. vertices.Select(vertex => Transform.TransformPoint(vertex).XY() / TextureSize)]);
        mesh.SetColors(vertices.Select((_, i) => Color.White.WithAlpha(i < count ? 1f : 0f)).ToArray());
        mesh.SetTriangles([.. triangles]);

        Vector3 Outwards(int i)
        {
            var along =
                (inner[i] - inner[(i + count - 1) % count]).Normalized()
                + (inner[(i + 1) % count] - inner[i]).Normalized();
            return new Vector3(along.Y, -along.X, 0f).Normalized() * winding;
        }
    }
}
