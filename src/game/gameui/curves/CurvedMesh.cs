/*
 * Builds a strip mesh from sampled points and can shorten it over time. DrawMesh refills the
 * vertex, normal, uv and triangle lists, Apply writes them to the mesh, and Raise reports the new
 * end to listeners. ReverseAnimateMesh is a routine to be stepped once a frame after a draw; it
 * takes cross-sections off the same lists and applies and reports each change. Every cross-section
 * is two neighbouring vertices, one per edge, so the first three lists stay equally long and
 * change in twos.
 */
using Moravel.Curves;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Moravel.CurvedMeshes;

/// <summary>A flat strip of even width along sampled curves, which can be reeled in from its far end.</summary>
public sealed class CurvedMesh : Component
{
    // Walking back over the last quad's six indices and one more is enough to find every use of the two last vertices.
    private const int TrianglesToSearch = 7;

    private static readonly Vector3 Forward = Vector3.UnitZ;

    [Authored]
    private MeshRenderer? meshFilter = null;

    /// <summary>Half the strip's width.</summary>
    [Authored]
    private float thickness = 10;

    [Authored]
    private int indexAdditionForDirectionCalculation = 2;

    /// <summary>The share of the reeling done, over the share of its time.</summary>
    [Authored]
    private Curve? reverseAnimationVelocityCurve = null;

    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];
    private Mesh? mesh;

    public event Action<MeshInfo> MeshUpdated = delegate { };

    /// <summary>
    /// Set this before DrawMesh: vertices already laid keep their width, while Raise uses the
    /// current value to find the middle of the strip.
    /// </summary>
    public float Thickness
    {
        get => thickness;
        set => thickness = value;
    }

    public int VertexCount => vertices.Count;

    public int TriangleIndexCount => triangles.Count;

    public void DrawMesh(IEnumerable<ConnectedBezierSegment> segments)
    {
        if (meshFilter is null)
            return;
        mesh ??= new Mesh();
        meshFilter.Mesh = mesh;
        vertices.Clear();
        normals.Clear();
        uvs.Clear();
        triangles.Clear();
        foreach (var segment in segments)
        {
            if (segment.Ignore)
                continue;
            // Each cross-section stands at the first point of a pair and takes its direction from
            // the second, so five samples give four cross-sections.
            for (var j = 0; j + 1 < segment.Intervals.Count; j++)
                AddCrossSection(segment.Intervals[j].WithZ(0), segment.Intervals[j + 1].WithZ(0));
        }
        Apply();
        Raise(0);
    }

    public void ClearMesh()
    {
        vertices.Clear();
        normals.Clear();
        uvs.Clear();
        triangles.Clear();
        mesh?.Clear();
    }

    public Vector3 GetVertexIndexPosition(int index) =>
        index >= 0 && index < vertices.Count ? vertices[index] : Vector3.Zero;

    public Vector3 GetVertexIndexDirection(int index)
    {
        // Doubled because a cross-section is two vertices, which keeps both ends on the same edge.
        // With the default 2, a is 4: among ten vertices only indices 4 and 5 have neighbours far
        // enough on both sides, and others give zero.
        var a = 2 * indexAdditionForDirectionCalculation;
        return index >= a && index < vertices.Count - a
            ? (vertices[index + a] - vertices[index - a]).Normalized()
            : Vector3.Zero;
    }

    /// <summary>Takes up to so many cross-sections off the far end over the duration, at the pace of the curve.</summary>
    public IEnumerator ReverseAnimateMesh(int steps, float duration)
    {
        if (steps <= 0)
            yield break;
        var timePerStep = duration / steps;
        var removed = 0;
        var timer = 0f;
        // The loop ends on the number of steps, not on the time, so the velocity curve has to
        // reach a value that rounds to all of them.
        while (removed < steps)
        {
            timer += Time.Delta;
            var share = duration > 0 ? timer / duration : 1;
            var progress = reverseAnimationVelocityCurve is { IsEmpty: false } curve ? curve.Evaluate(share) : share;
            // This comes to progress times steps: 10 steps over 2 seconds take 0.2 each, so
            // progress 0.5 gives 0.5 * 2 / 0.2 = 5. A zero duration takes all steps at once.
            var target =
                timePerStep > 0 ? (int)Math.Round(progress * duration / timePerStep, MidpointRounding.ToEven) : steps;
            var before = removed;
            while (removed < target)
            {
                if (removed < steps && vertices.Count >= 2)
                {
                    RemoveLastCrossSection();
                    removed++;
                }
                else
                {
                    // Either the strip has run out or the target lies beyond the steps; counting
                    // all as done ends the routine.
                    removed = steps;
                    break;
                }
            }
            Apply();
            Raise(2 * Math.Max(0, Math.Min(removed, steps) - before));
            yield return null;
        }
    }

    protected override void OnDisable() => DropMesh();

    protected override void OnDestroy() => DropMesh();

    private void DropMesh()
    {
        ClearMesh();
        // The renderer may already be gone or show another mesh, which must be left alone.
        if (meshFilter is not null && meshFilter.IsAlive() && meshFilter.Mesh == mesh)
            meshFilter.Mesh = null;
        mesh = null;
    }

    /// <summary>
    /// For p at the origin, q to its right along x and thickness 10, n is (0, -1, 0), so the
    /// vertices are (0, -10) and (0, 10).
    /// </summary>
    private void AddCrossSection(Vector3 p, Vector3 q)
    {
        var n = Vector3.Cross(q - p, Forward).Normalized();
        vertices.Add(p + thickness * n);
        vertices.Add(p - thickness * n);
        normals.Add(Forward);
        normals.Add(Forward);
        uvs.Add(new Vector2(0, 0));
        uvs.Add(new Vector2(0, 1));
        var c = vertices.Count;
        if (c < 4)
            return;
        // Joins the previous pair to the new one with two triangles of the same winding; the first
        // four vertices give 0, 1, 2 and 1, 3, 2.
        triangles.AddRange([c - 4, c - 3, c - 2, c - 3, c - 1, c - 2]);
    }

    private void RemoveLastCrossSection()
    {
        // Only the end is cut, so the remaining indices need no renumbering. With eight vertices
        // the last quad is 4, 5, 6, 5, 7, 6; dropping 6 and 7 leaves 4, 5, 5, a triangle without
        // area whose vertices still exist.
        var last = vertices.Count - 1;
        var second = last - 1;
        vertices.RemoveRange(second, 2);
        normals.RemoveRange(second, 2);
        uvs.RemoveRange(second, 2);
        for (var i = triangles.Count - 1; i >= Math.Max(0, triangles.Count - TrianglesToSearch); i--)
            if (triangles[i] == last || triangles[i] == second)
                triangles.RemoveAt(i);
        // What is left must still be whole triangles.
        triangles.RemoveRange(triangles.Count - triangles.Count % 3, triangles.Count % 3);
    }

    private void Apply()
    {
        // Reeling can go on after DropMesh, when there is no mesh to write to.
        if (mesh is null)
            return;
        mesh.Clear();
        mesh.SetPositions([.. vertices]);
        mesh.SetNormals([.. normals]);
        mesh.SetUvs([.. uvs]);
        mesh.SetTriangles([.. triangles]);
    }

    private void Raise(int verticesRemoved)
    {
        var c = vertices.Count;
        if (c < 4)
            return;
        // Going one thickness from the last vertex towards its partner reaches the middle of the
        // end. The direction compares the last two cross-sections along one edge, hence the
        // minimum of four vertices.
        var end = vertices[c - 1] + (vertices[c - 2] - vertices[c - 1]).Normalized() * thickness;
        MeshUpdated(new MeshInfo(end, (vertices[c - 1] - vertices[c - 3]).Normalized(), verticesRemoved));
    }

    /// <summary>Where the strip now ends, which way it heads there, and how many vertices the last change took off.</summary>
    public readonly record struct MeshInfo(Vector3 CurveEndPoint, Vector3 CurveEndPointDirection, int VerticesRemoved);
}
