namespace Orvelind.Engine.Graphics;

/// <summary>
/// Triangles, in one or more submeshes that each take a material. Setters copy, and allocate nothing once the mesh has
/// been that large; pass a list with <c>CollectionsMarshal.AsSpan</c>. Vertices without a colour are white.
/// </summary>
public sealed class Mesh : Asset
{
    private GrowingArray<Vector3> positions;
    private GrowingArray<Vector3> normals;
    private GrowingArray<Vector2> uvs;
    private GrowingArray<Color32> colors;
    private GrowingArray<int>[] submeshes = new GrowingArray<int>[1];
    private IndexRange[] ranges = new IndexRange[1];
    private Bounds? bounds;

    // The triangles of quads laid one after the other, shared by every mesh that is made of them.
    private static int[] quadTriangles = [];

    public int VertexCount => positions.Count;
    public ReadOnlySpan<Vector3> Positions => positions.Span;
    public ReadOnlySpan<Vector3> Normals => normals.Span;
    public ReadOnlySpan<Vector2> Uvs => uvs.Span;
    public ReadOnlySpan<Color32> Colors => colors.Span;

    /// <summary>The box around the positions, always up to date.</summary>
    public Bounds Bounds => bounds ??= Measure();

    public int SubmeshCount
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            if (value > submeshes.Length)
            {
                Array.Resize(ref submeshes, value);
                Array.Resize(ref ranges, value);
            }
            for (var dropped = value; dropped < field; dropped++)
            {
                submeshes[dropped].Clear();
                ranges[dropped] = default;
            }
            field = value;
        }
    } = 1;

    /// <summary>A rectangle facing the camera: lower left, upper left, upper right, lower right.</summary>
    public static Mesh Quad(Rect area, Rect uv)
    {
        var mesh = new Mesh();
        mesh.SetPositions([
            new(area.XMin, area.YMin, 0),
            new(area.XMin, area.YMax, 0),
            new(area.XMax, area.YMax, 0),
            new(area.XMax, area.YMin, 0),
        ]);
        mesh.SetUvs([new(uv.XMin, uv.YMin), new(uv.XMin, uv.YMax), new(uv.XMax, uv.YMax), new(uv.XMax, uv.YMin)]);
        mesh.SetTriangles([0, 1, 2, 2, 3, 0]);
        return mesh;
    }

    public ReadOnlySpan<int> GetTriangles(int submesh = 0) => submeshes[submesh].Span;

    /// <summary>The lowest and highest vertex that a submesh's triangles use.</summary>
    internal IndexRange RangeOf(int submesh) => ranges[submesh];

    public void SetPositions(ReadOnlySpan<Vector3> values)
    {
        positions.Set(values);
        bounds = null;
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => normals.Set(values);

    public void SetUvs(ReadOnlySpan<Vector2> values) => uvs.Set(values);

    public void SetColors(ReadOnlySpan<Color32> values) => colors.Set(values);

    public void SetColors(ReadOnlySpan<Color> values)
    {
        colors.Clear();
        var stored = colors.Append(values.Length);
        for (var i = 0; i < values.Length; i++)
            stored[i] = values[i];
    }

    /// <summary>Gives every vertex the same colour.</summary>
    public void FillColor(Color32 color)
    {
        colors.Clear();
        colors.Append(VertexCount).Fill(color);
    }

    /// <summary>Sets three vertex numbers per triangle, adding submeshes up to the one named. Set positions first.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices, int submesh = 0)
    {
        var range = IndexRange.Of(indices);
        if (indices.Length % 3 != 0 || (!indices.IsEmpty && (range.Lowest < 0 || range.Highest >= VertexCount)))
            throw new ArgumentException($"These are not triangles over the {VertexCount} vertices of mesh '{Name}'.");
        SubmeshCount = Math.Max(SubmeshCount, submesh + 1);
        submeshes[submesh].Set(indices);
        ranges[submesh] = range;
    }

    /// <summary>
    /// For geometry that is built anew each frame: room for at most the given number of quads, each four corners in
    /// order around it, in one submesh and without normals. <see cref="EndQuads"/> then says how many were filled.
    /// </summary>
    internal void BeginQuads(int most, out Span<Vector3> corners, out Span<Vector2> uv, out Span<Color32> color)
    {
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        SubmeshCount = 1;
        corners = positions.Append(4 * most);
        uv = uvs.Append(4 * most);
        color = colors.Append(4 * most);
    }

    /// <summary>Keeps the first quads since <see cref="BeginQuads"/>, which lie within the given box.</summary>
    internal void EndQuads(int count, Bounds area)
    {
        positions.Truncate(4 * count);
        uvs.Truncate(4 * count);
        colors.Truncate(4 * count);
        var triangles = quadTriangles;
        if (triangles.Length < 6 * count)
        {
            triangles = new int[Math.Max(6 * count, 2 * triangles.Length)];
            for (var quad = 0; quad < triangles.Length / 6; quad++)
            for (var corner = 0; corner < 6; corner++)
                triangles[6 * quad + corner] = 4 * quad + QuadCorners[corner];
            quadTriangles = triangles;
        }
        submeshes[0].Set(triangles.AsSpan(0, 6 * count));
        ranges[0] = count > 0 ? new IndexRange(0, 4 * count - 1) : default;
        bounds = count > 0 ? area : default;
    }

    private static ReadOnlySpan<int> QuadCorners => [0, 1, 2, 2, 3, 0];

    public void Clear()
    {
        SetPositions([]);
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        SubmeshCount = 1;
        submeshes[0].Clear();
        ranges[0] = default;
    }

    public Mesh Copy()
    {
        var copy = new Mesh { Name = Name };
        copy.SetPositions(Positions);
        copy.SetNormals(Normals);
        copy.SetUvs(Uvs);
        copy.SetColors(Colors);
        for (var submesh = 0; submesh < SubmeshCount; submesh++)
            copy.SetTriangles(GetTriangles(submesh), submesh);
        return copy;
    }

    private Bounds Measure()
    {
        if (VertexCount == 0)
            return default;
        var (min, max) = (Positions[0], Positions[0]);
        foreach (var position in Positions)
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        return new Bounds((min + max) / 2, max - min);
    }
}

/// <summary>The lowest and the highest of some vertex numbers.</summary>
internal readonly record struct IndexRange(int Lowest, int Highest)
{
    public static IndexRange Of(ReadOnlySpan<int> indices)
    {
        if (indices.IsEmpty)
            return default;
        var (lowest, highest) = (int.MaxValue, int.MinValue);
        foreach (var index in indices)
            (lowest, highest) = (Math.Min(lowest, index), Math.Max(highest, index));
        return new IndexRange(lowest, highest);
    }
}
