/*
 * Builds a mesh from the polygon beside it plus a transparent outer ring, and shows it on a child
 * object with its own copy of the coverage material. RenderObject creates that object and builds
 * the mesh if none exists yet; PolygonChanged refills the same mesh in place. The MaxHeight setter
 * passes the height and bounds to the material, which exists after the first RenderObject.
 */
using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>
/// A soft-edged cover over its polygon, such as drifting cloud or mist, drawn with the map's coverage material: opaque
/// inside and fading out over a ring 200 units wide. Its height sets how much of it shows.
/// </summary>
public sealed class MapCoverage : MapComponent, IMapRenderable, IMapPolygonResponder
{
    public const float RingWidth = 200f;
    private const float TextureScale = 0.01f;
    /// <summary>
    /// Scratch list shared by the instances. BuildRingMesh clears it first and hands the mesh a
    /// copy, so nothing carries over between builds, but two builds must not overlap.
    /// </summary>
    private static readonly List<int> Triangles = [];

    public Action<SceneObject>? RenderObjectCreated;

    [Authored]
    public float maxHeight;

    private Mesh? mesh;
    private Material? material;

    public Mesh? Mesh => mesh;

    public float MaxHeight
    {
        get => maxHeight;
        set
        {
            maxHeight = value;
            // Before the first render the value is just stored; RenderObject passes it on later.
            if (material == null)
                return;
            var bounds = GetBounds();
            material.Values.Set("_MaxHeight", value);
            material.Values.Set("_Bounds", new Vector4(bounds.Min.X, bounds.Min.Y, bounds.Size.X, bounds.Size.Y));
        }
    }

    /// <summary>The polygon's box grown by the ring, in the world.</summary>
    public Bounds GetBounds()
    {
        var box = Require<MapPolygon>().GetBoundingBox();
        return box with { Size = box.Size + new Vector3(RingWidth, RingWidth, 0f) };
    }

    public SceneObject? RenderObject(MapQuadRenderer renderer)
    {
        if (mesh == null)
            RebuildMesh(Require<MapPolygon>());
        var clouds = new SceneObject("clouds", Transform);
        var meshRenderer = clouds.Add<MeshRenderer>();
        meshRenderer.Mesh = mesh;
        // A copy, because the height and bounds differ per cover and would otherwise be written to
        // the shared material.
        material = (QuillmereSetup.Get.coverageMaterial ?? Material.Default).Copy();
        meshRenderer.Material = material;
        // Looks idle, but runs the setter, which fills in the new material's values.
        MaxHeight = maxHeight;
        RenderObjectCreated?.Invoke(clouds);
        return clouds;
    }

    public void PolygonChanged(MapPolygon polygon) => RebuildMesh(polygon);

    /// <summary>The polygon, then a ring of copies pushed out along the corner bisectors, fading to nothing.</summary>
    public static void BuildRingMesh(
        Mesh target,
        IReadOnlyList<Vector3> polygon,
        List<int> triangles,
        Func<Vector3, Vector3> toWorld,
        Color innerColour,
        Color outerColour
    )
    {
        var n = polygon.Count;
        triangles.Clear();
        TriangulatorHelper.Triangulate(polygon, triangles);
        // The first n entries are the polygon's corners, so the triangulator's indices fit
        // unchanged; entry n + i is the outer partner of corner i.
        var vertices = new Vector3[2 * n];
        for (var i = 0; i < n; i++)
        {
            vertices[i] = polygon[i];
            var previous = polygon[(i + n - 1) % n];
            var next = polygon[(i + 1) % n];
            var a = polygon[i] - previous;
            var b = polygon[i] - next;
            // With corners listed clockwise, Y up, this points outwards at a convex corner. For
            // (0,0), (0,100), (100,100) the middle corner gets (-0.71, 0.71) and its copy lands
            // near (-141, 241). The 200 units run along the bisector, so the distance to the edges
            // is smaller.
            var d = (a.Normalized() + b.Normalized()).Normalized();
            var perpendicular = new Vector3(a.Y, -a.X, 0f);
            // At an inward corner the sum points into the polygon, so it is turned round.
            if (Vector3.Dot(b, perpendicular) > 0f)
                d = -d;
            vertices[n + i] = polygon[i] + RingWidth * d;
        }
        for (var i = 0; i < n; i++)
        {
            // The last corner joins the first: with four corners, i = 3 gives the triangles 3, 7,
            // 4 and 3, 4, 0.
            var k = i + 1 == n ? 0 : i + 1;
            triangles.AddRange([i, n + i, n + k, i, n + k, k]);
        }
        var colours = new Color[2 * n];
        var uvs = new Vector2[2 * n];
        for (var i = 0; i < 2 * n; i++)
        {
            colours[i] = i < n ? innerColour : outerColour;
            // World positions make the texture run on across neighbouring covers; it advances by 1
            // every 100 units.
            var world = toWorld(vertices[i]);
            uvs[i] = new Vector2(world.X, world.Y) * TextureScale;
        }
        target.Clear();
        target.SetPositions(vertices);
        target.SetColors(colours);
        target.SetUvs(uvs);
        target.SetTriangles([.. triangles]);
    }

    private void RebuildMesh(MapPolygon polygon)
    {
        mesh ??= new Mesh { Name = "Coverage" };
        BuildRingMesh(mesh, polygon.Vertices, Triangles, Transform.TransformPoint, Color.White, default);
    }
}
