using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Moravel.Splines;

/// <summary>
/// A ribbon drawn between two splines set off to either side of a centre line, in rows of even length, fading along
/// its length as its alpha curve says. The texture runs across the ribbon in u and one step of v each row.
/// </summary>
[Authored]
public sealed class SplineMesh : Component
{
    // Four vertices a row: the outer two share their place with the inner two, so only the middle band has area and
    // both edges fall to no alpha.
    // csharpier-ignore
    private static readonly int[] RowTriangles = [0, 4, 1, 4, 5, 1, 1, 5, 2, 5, 6, 2, 2, 6, 3, 6, 7, 3];

    /// <summary>How far each side spline lies from the centre line.</summary>
    public float width = 4;

    // Kept with the ribbon's data, though the drawing below does not use them.
    public float edgeWidth = 4;

    public float startV;

    public float vMultiplier;

    public float startU;

    public float endU = 3.005f;

    /// <summary>The length of one row of the ribbon.</summary>
    public float segmentEvery = 50;

    /// <summary>The alpha along the ribbon, over 0 to 1; without one the ribbon is opaque.</summary>
    public Curve? alphaCurve;

    /// <summary>Where the drawn part starts, as a share of the line's length.</summary>
    public float position;

    /// <summary>How much of the line is drawn, as a share of its length.</summary>
    public float length;

    /// <summary>The range of a random shift of v, chosen once, so that neighbouring ribbons differ.</summary>
    public float randomV;

    /// <summary>Rebuilds in every frame, for a ribbon whose points move or whose share is animated.</summary>
    public bool update;

    public List<Transform> sourcePositions = [];

    /// <summary>Used over <see cref="sourcePositions"/> when it has two or more points; in this object's space.</summary>
    public List<Vector3> nodePositions = [];

    [NotAuthored]
    private readonly MeshBuilder meshBuilder = new();

    [NotAuthored]
    private readonly List<Vector2> controlPoints = [];

    [NotAuthored]
    private MeshRenderer? meshFilter;

    [NotAuthored]
    private Mesh? mesh;

    [NotAuthored]
    private float randomStartV;

    /// <summary>Raised after each build with the left and right splines.</summary>
    public event Action<Spline2, Spline2>? MeshUpdated;

    public Mesh? Mesh => mesh;

    /// <summary>Builds the side splines of a line: each node moved by <paramref name="width"/> to either side.</summary>
    public static void CalculateSplines(IReadOnlyList<Vector2> nodes, float width, out Spline2 left, out Spline2 right)
    {
        left = new Spline2();
        right = new Spline2();
        for (var i = 0; i < nodes.Count; i++)
        {
            var heading =
                i == 0 ? nodes[Math.Min(1, nodes.Count - 1)] - nodes[0]
                : i == nodes.Count - 1 ? nodes[i] - nodes[i - 1]
                : ((nodes[i] - nodes[i - 1]).Normalized() + (nodes[i + 1] - nodes[i]).Normalized()).Normalized();
            var side = new Vector2(heading.Y, -heading.X).Normalized();
            left.Nodes.Add(nodes[i] + side * width);
            right.Nodes.Add(nodes[i] - side * width);
        }
        left.MakeDirty();
        right.MakeDirty();
        left.CalculateSpline();
        right.CalculateSpline();
    }

    public void UpdateMesh()
    {
        controlPoints.Clear();
        if (nodePositions.Count >= 2)
            foreach (var node in nodePositions)
                controlPoints.Add(node.XY());
        else if (sourcePositions.Count >= 2)
            foreach (var source in sourcePositions)
                controlPoints.Add(Transform.InverseTransformPoint(source.Position).XY());
        if (controlPoints.Count < 2)
            return;
        CreateSplineMesh(controlPoints);
    }

    public void CreateSplineMesh(IReadOnlyList<Vector2> controlPoints)
    {
        if (mesh == null)
            return;
        CalculateSplines(controlPoints, width, out var left, out var right);
        meshBuilder.Clear();
        var (leftLength, rightLength) = (left.FullLength, right.FullLength);
        var rows = (int)MathF.Ceiling(MathF.Max(leftLength * length, rightLength * length) / segmentEvery);
        if (rows >= 1 && leftLength > 0)
            AddRows(left, right, rows);
        mesh.Clear();
        meshBuilder.ApplyToMesh(mesh);
        meshFilter?.Mesh = mesh;
        MeshUpdated?.Invoke(left, right);
    }

    protected override void OnCreate()
    {
        meshFilter = Get<MeshRenderer>();
        mesh = new Mesh { Name = SceneObject.Name + " ribbon" };
        randomStartV = SharedRandom.Value * randomV;
    }

    protected override void OnStart() => UpdateMesh();

    protected override void OnUpdate()
    {
        if (update)
            UpdateMesh();
    }

    protected override void OnDestroy()
    {
        mesh?.Destroy();
        mesh = null;
    }

    private void AddRows(Spline2 left, Spline2 right, int rows)
    {
        var step = left.FullLength * length / rows;
        var ratio = right.FullLength / left.FullLength;
        var v = randomStartV;
        for (var i = 0; i <= rows; i++)
        {
            var along = step * i + left.FullLength * position;
            var (a, b) = (left.Evaluate(along), right.Evaluate(ratio * along));
            var alpha = alphaCurve is { IsEmpty: false } curve ? curve.Evaluate((float)i / rows) : 1f;
            var first = meshBuilder.vertices.Count;
            meshBuilder.vertices.AddRange([new(a, 0), new(a, 0), new(b, 0), new(b, 0)]);
            meshBuilder.colors.AddRange([
                Color.White with
                {
                    A = 0,
                },
                Color.White with
                {
                    A = alpha,
                },
                Color.White with
                {
                    A = alpha,
                },
                Color.White with
                {
                    A = 0,
                },
            ]);
            meshBuilder.uvs.AddRange([new(startU, v), new(startU, v), new(endU, v), new(endU, v)]);
            if (i < rows)
                foreach (var index in RowTriangles)
                    meshBuilder.triangles.Add(first + index);
            v += 1;
        }
    }
}
