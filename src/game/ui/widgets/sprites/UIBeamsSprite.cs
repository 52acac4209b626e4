namespace CorvaneModules.BriskUi;

/// <summary>
/// A sprite of beams that meet in its middle, such as a prize's rays, drawn only where its beams are: a wedge a beam,
/// each a few texels wider than its beam, around the middle where they meet. Between the beams the picture is clear,
/// so nothing drawn there would change the screen, yet a software rasteriser blends every pixel that it is given; the
/// wedges give it well under half of the square. The beams are evenly spaced, the first pointing up, clockwise, and
/// take their widths in turn. Mirrored, sliced or kept to its aspect, the sprite is drawn whole.
/// </summary>
[Authored]
public sealed class UIBeamsSprite : UISprite
{
    /// <summary>How far beyond a beam's edge its texels may still hold colour: the edge's smoothing and the filter's reach.</summary>
    public const float MarginTexels = 3;

    // Where the wedges meet, as a share of the picture's half size.
    private const float MiddleShare = 0.16f;

    // Far enough out to leave the picture, which then cuts the wedges off.
    private const float Beyond = 3;

    private int beams = 12;

    /// <summary>Half a beam's width where it leaves the picture's inscribed circle, as a share of the circle's radius.</summary>
    private List<float> widths = [0.1f];

    [NotAuthored]
    private readonly List<Vector2> cover = [];

    public override void OnFill(MeshData meshData)
    {
        if (
            Sprite is null
            || MainTexture is not { } texture
            || Mirrored
            || KeepAspect
            || OuterUV != InnerUV
            || !Cover(beams, widths, MarginTexels * 2 / (OuterUV.Width * texture.Width), cover)
        )
        {
            base.OnFill(meshData);
            return;
        }
        var uv = OuterUV;
        var first = meshData.verts.Count;
        foreach (var point in cover)
        {
            var share = (point + Vector2.One) / 2;
            meshData.AddVertex(
                new Vector3(share.X * Size.X, -share.Y * Size.Y, 0),
                new Vector2(uv.XMin + share.X * uv.Width, uv.YMax - share.Y * uv.Height),
                Color
            );
        }
        for (var i = 0; i < cover.Count; i++)
            meshData.indices.Add(first + i);
    }

    /// <summary>
    /// The triangles, three points each, that cover the beams: in the picture's square from -1 to 1, y down, each beam a
    /// triangle from the middle to its width at the inscribed circle, and the margin a share of the half size. Those
    /// triangles meet only at their edges, so that no pixel is blended twice. False, with nothing given, when the
    /// wedges with their margins would overlap.
    /// </summary>
    public static bool Cover(int beams, IReadOnlyList<float> widths, float margin, List<Vector2> triangles)
    {
        triangles.Clear();
        if (beams < 2 || widths.Count == 0 || margin >= MiddleShare)
            return false;
        var inner = new Vector2[2 * beams];
        var wedges = new List<Vector2>[beams];
        for (var beam = 0; beam < beams; beam++)
        {
            var (sin, cos) = MathF.SinCos(beam * MathF.Tau / beams);
            var along = new Vector2(sin, -cos);
            var across = new Vector2(cos, sin);
            var width = widths[beam % widths.Count];
            var (before, after) = (Edge(along, across, -width), Edge(along, across, width));
            inner[2 * beam] = before.Inner;
            inner[2 * beam + 1] = after.Inner;
            wedges[beam] = Clipped([before.Inner, after.Inner, after.Far, before.Far]);
        }
        // Clockwise from the first beam's first edge, each wedge before the next, without touching it.
        for (var i = 1; i < inner.Length; i++)
            if (Turn(inner[i], inner[0]) <= Turn(inner[i - 1], inner[0]))
                return false;
        for (var i = 0; i < inner.Length; i++)
            triangles.AddRange(Vector2.Zero, inner[i], inner[(i + 1) % inner.Length]);
        foreach (var wedge in wedges)
            for (var i = 1; i + 1 < wedge.Count; i++)
                triangles.AddRange(wedge[0], wedge[i], wedge[i + 1]);
        return true;

        // An edge of the beam moved out by the margin: where it crosses the middle's circle, and far beyond the picture.
        (Vector2 Inner, Vector2 Far) Edge(Vector2 along, Vector2 across, float width)
        {
            var direction = Vector2.Normalize(along + across * width);
            var outward = MathF.Sign(width) * new Vector2(-direction.Y, direction.X);
            var start = outward * margin;
            return (
                start + direction * MathF.Sqrt(MiddleShare * MiddleShare - margin * margin),
                start + direction * Beyond
            );
        }
    }

    // The angle clockwise from one point to another, seen from the middle, from 0 up to a whole turn.
    private static float Turn(Vector2 point, Vector2 from)
    {
        var angle = MathF.Atan2(point.X, -point.Y) - MathF.Atan2(from.X, -from.Y);
        return angle < 0 ? angle + MathF.Tau : angle;
    }

    /// <summary>A convex polygon cut to the picture's square; points inside it stay exactly as they are.</summary>
    private static List<Vector2> Clipped(List<Vector2> polygon)
    {
        for (var axis = 0; axis < 2; axis++)
        for (var side = -1; side <= 1; side += 2)
        {
            var kept = new List<Vector2>();
            for (var i = 0; i < polygon.Count; i++)
            {
                var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Count]);
                var (fromIn, toIn) = (side * from[axis] <= 1, side * to[axis] <= 1);
                if (fromIn)
                    kept.Add(from);
                if (fromIn != toIn)
                    kept.Add(Vector2.Lerp(from, to, (side - from[axis]) / (to[axis] - from[axis])));
            }
            polygon = kept;
        }
        return polygon;
    }
}
