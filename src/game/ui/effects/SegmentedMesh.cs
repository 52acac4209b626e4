using Match3.Visuals;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace BriskUI;

/// <summary>
/// A textured band along a swaying path of points, such as a cord or a hose: laid out anew when the path is rebuilt,
/// and in other frames only moved with it.
/// </summary>
public sealed class SegmentedMesh : Component
{
    private static readonly int[] StepTriangles = [0, 1, 2, 1, 3, 2];

    // One list for every band, as they are built one after another on the main thread.
    private static readonly List<Vector3> points = [];

    /// <summary>Half the band's width.</summary>
    [Authored]
    public float width = 4;

    /// <summary>The texture coordinate along the band at its first point.</summary>
    [Authored]
    public float startV;

    /// <summary>The texture coordinates across the band, on its two sides.</summary>
    [Authored]
    public float startU;

    [Authored]
    public float endU = 3.005f;

    /// <summary>The alpha along the band; without one it eases in from nothing at the first point to full at the last.</summary>
    [Authored]
    public Curve? alphaCurve;

    /// <summary>How far the coordinate along the band runs from the first point to the last.</summary>
    [Authored]
    public float length;

    private readonly List<Vector3> vertices = [];
    private MeshRenderer? meshFilter;
    private Mesh? mesh;
    private SegmentPathBase? cachedSegmentPath;
    private bool needToRebuildMesh;

    public Mesh? Mesh => mesh;

    protected override void OnEnable()
    {
        meshFilter = Get<MeshRenderer>();
        mesh ??= new Mesh { Name = SceneObject.Name + " band" };
        meshFilter?.Mesh = mesh;
        needToRebuildMesh = true;
        cachedSegmentPath = Get<SegmentPathBase>();
        cachedSegmentPath?.OnPathBuilt += RebuildSoon;
    }

    protected override void OnDisable() => cachedSegmentPath?.OnPathBuilt -= RebuildSoon;

    protected override void OnDestroy()
    {
        mesh?.Destroy();
        mesh = null;
    }

    protected override void OnLateUpdate()
    {
        if (needToRebuildMesh)
        {
            Rebuild();
            needToRebuildMesh = false;
        }
        else
            UpdateVertices();
    }

    public void Rebuild()
    {
        if (mesh == null || !ReadPoints())
            return;
        alphaCurve ??= Curve.EaseInOut(0, 0, 1, 1);
        var builder = new MeshBuilder();
        var n = points.Count;
        var v = startV;
        for (var i = 0; i < n; i++)
        {
            var (a, b) = SidesOf(i);
            builder.vertices.Add(a);
            builder.vertices.Add(b);
            var alpha = alphaCurve.Evaluate((float)i / (n - 1));
            builder.colors.Add(Color.White with { A = alpha });
            builder.colors.Add(Color.White with { A = alpha });
            builder.uvs.Add(new(v, startU));
            builder.uvs.Add(new(v, endU));
            if (i < n - 1)
                foreach (var index in StepTriangles)
                    builder.triangles.Add(2 * i + index);
            v += length / (n - 1);
        }
        mesh.Clear();
        builder.ApplyToMesh(mesh);
    }

    public void UpdateVertices()
    {
        if (mesh == null || !ReadPoints())
            return;
        vertices.Clear();
        for (var i = 0; i < points.Count; i++)
        {
            var (a, b) = SidesOf(i);
            vertices.Add(a);
            vertices.Add(b);
        }
        // A path that changed its number of points without saying so is laid out again.
        if (vertices.Count != mesh.VertexCount)
        {
            Rebuild();
            return;
        }
        mesh.SetPositions(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices));
    }

    private void RebuildSoon() => needToRebuildMesh = true;

    /// <summary>The path's points in this object's space, flat; false when there are too few to draw.</summary>
    private bool ReadPoints()
    {
        points.Clear();
        if (cachedSegmentPath == null)
            return false;
        cachedSegmentPath.CollectPoints(points);
        for (var i = 0; i < points.Count; i++)
            points[i] = Transform.InverseTransformPoint(points[i]) with { Z = 0 };
        return points.Count >= 2;
    }

    private (Vector3 Right, Vector3 Left) SidesOf(int i)
    {
        var last = points.Count - 1;
        var heading =
            i == 0 ? points[1] - points[0]
            : i == last ? points[i] - points[i - 1]
            : Vector3.Lerp((points[i + 1] - points[i]).Normalized(), (points[i] - points[i - 1]).Normalized(), 0.5f);
        var side = new Vector3(-heading.Y, heading.X, 0).Normalized();
        return (points[i] - side * width, points[i] + side * width);
    }
}
