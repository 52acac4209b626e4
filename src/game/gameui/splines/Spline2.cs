/*
 * Joins neighbouring nodes by cubic curves and finds points on them by distance, where a piece
 * counts as long as its straight chord. Changed nodes take effect after MakeDirty: the next
 * evaluation then rebuilds the curves through CalculateSpline, which can also be called directly.
 * CalculateSegments lays a second, straight-line approximation over the curves for
 * GetLinearPosition; it is a snapshot, so it has to be called again after a rebuild.
 */
namespace Moravel.Splines;

/// <summary>A smooth curve through a list of nodes; positions on it are distances along the chords between them.</summary>
public sealed class Spline2
{
    /// <summary>
    /// A share of one curve's 0 to 1 range, not a distance.
    /// </summary>
    private const float LookAhead = 0.001f;
    private const int LengthSamples = 60;

    private readonly List<Curve> curves = [];
    private readonly List<Segment> segments = [];
    private bool isDirty = true;

    public event Action<Spline2>? WasMadeDirty;

    public List<Vector2> Nodes { get; set; } = [];

    public bool Cyclic { get; set; }

    public float FullLength { get; private set; }

    /// <summary>The length of the curve itself, by sampling.</summary>
    public float RealLength { get; private set; }

    public float SegmentsLength { get; private set; }

    /// <summary>Call this after changing the nodes.</summary>
    public void MakeDirty()
    {
        isDirty = true;
        WasMadeDirty?.Invoke(this);
    }

    /// <summary>
    /// Wraps an index around the ends, also a negative one: with 4 nodes, -1 gives 3 and 5 gives 1.
    /// Nodes must not be empty, or the remainder divides by zero.
    /// </summary>
    public int GetIndex(int i) => (i % Nodes.Count + Nodes.Count) % Nodes.Count;

    public void CalculateSpline()
    {
        // Cleared before the sampling below, which calls Evaluate and would otherwise start this
        // method again without end.
        isDirty = false;
        curves.Clear();
        var count = Cyclic ? Nodes.Count : Nodes.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var (start, end) = (Nodes[i], Nodes[GetIndex(i + 1)]);
            var along = (end - start).Normalized();
            // An open line has no neighbour beyond its ends, so there the chord's own direction
            // stands in.
            var before = Cyclic || i > 0 ? (start - Nodes[GetIndex(i - 1)]).Normalized() : along;
            var after = Cyclic || i < count - 1 ? (Nodes[GetIndex(i + 2)] - end).Normalized() : along;
            // With control points a third of the chord from each end, a straight run is crossed at
            // even speed.
            var reach = Vector2.Distance(start, end) / 3;
            curves.Add(
                new(
                    start,
                    start + (before + along).Normalized() * reach,
                    end,
                    end - (along + after).Normalized() * reach
                )
            );
        }
        FullLength = curves.Sum(curve => curve.Length);
        // Needs FullLength and the curves from above, as Cut spaces its samples by them.
        RealLength = Cut(LengthSamples - 1).Sum(segment => segment.Length);
    }

    public Vector2 Evaluate(float position) => EvaluateWithInfo(position).Position;

    /// <summary>The point at a position and one just ahead of it, for a heading.</summary>
    public void EvaluateTwoPositions(float position, out Vector2 pos1, out Vector2 pos2)
    {
        var info = EvaluateWithInfo(position);
        pos1 = info.Position;
        // At the very end this asks for 1.001, slightly past the curve, so the two points still
        // differ and give a heading.
        pos2 = info.Curve?.At(info.Alpha + LookAhead) ?? default;
    }

    public SplineInfo EvaluateWithInfo(float position)
    {
        if (isDirty)
            CalculateSpline();
        if (curves.Count == 0)
            return default;
        var (index, alpha) = Locate(curves, static curve => curve.Length, position);
        return new(curves[index].At(alpha), curves[index], index, alpha);
    }

    /// <summary>Approximates the curve by straight lines, for <see cref="GetLinearPosition"/>.</summary>
    public void CalculateSegments(int count)
    {
        // Cut reads FullLength before it evaluates anything, so a stale length would misplace the
        // first cut.
        if (isDirty)
            CalculateSpline();
        segments.Clear();
        segments.AddRange(Cut(count));
        SegmentsLength = segments.Sum(segment => segment.Length);
    }

    public Vector2 GetLinearPosition(float position)
    {
        if (segments.Count == 0)
            return default;
        // Positions here run from 0 to SegmentsLength, not to FullLength.
        var (index, alpha) = Locate(segments, static segment => segment.Length, position);
        return Vector2.Lerp(segments[index].From, segments[index].To, alpha);
    }

    /// <summary>
    /// Walks the pieces, taking off each length until the rest falls inside one: with lengths 10
    /// and 20, position 15 gives index 1 and alpha 0.25. Positions outside are held at the first or
    /// last end, and zero-length pieces are passed over, so nothing divides by zero. The list must
    /// not be empty.
    /// </summary>
    private static (int Index, float Alpha) Locate<T>(List<T> pieces, Func<T, float> lengthOf, float position)
    {
        if (position < 0)
            return (0, 0);
        for (var i = 0; i < pieces.Count; i++)
        {
            var length = lengthOf(pieces[i]);
            if (position < length)
                return (i, position / length);
            position -= length;
        }
        return (pieces.Count - 1, 1);
    }

    /// <summary>
    /// Cuts at even steps of chord distance: a FullLength of 100 and a count of 4 cut at 0, 25, 50,
    /// 75 and 100.
    /// </summary>
    private IEnumerable<Segment> Cut(int count) =>
        Enumerable
            .Range(0, count)
            .Select(i => new Segment(Evaluate(FullLength * i / count), Evaluate(FullLength * (i + 1) / count)));

    /// <summary>One cubic piece; its tangents are control points, not directions.</summary>
    public sealed record Curve(Vector2 Start, Vector2 StartTangent, Vector2 End, Vector2 EndTangent)
    {
        public float Length => Vector2.Distance(Start, End);

        public Vector2 At(float a)
        {
            var b = 1 - a;
            return b * b * b * Start + 3 * a * b * b * StartTangent + 3 * a * a * b * EndTangent + a * a * a * End;
        }
    }

    /// <summary>A point, with the piece that it lies on and how far along that.</summary>
    public readonly record struct SplineInfo(Vector2 Position, Curve? Curve, int CurveIndex, float Alpha);

    private readonly record struct Segment(Vector2 From, Vector2 To)
    {
        public float Length => Vector2.Distance(From, To);
    }
}
