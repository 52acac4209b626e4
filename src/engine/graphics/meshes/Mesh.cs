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
    private Bounds? bounds;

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
                Array.Resize(ref submeshes, value);
            for (var dropped = value; dropped < field; dropped++)
                submeshes[dropped].Clear();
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
        if (indices.Length % 3 != 0 || indices.ContainsAnyExceptInRange(0, VertexCount - 1))
            throw new ArgumentException($"These are not triangles over the {VertexCount} vertices of mesh '{Name}'.");
        SubmeshCount = Math.Max(SubmeshCount, submesh + 1);
        submeshes[submesh].Set(indices);
    }

    public void Clear()
    {
        SetPositions([]);
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        SubmeshCount = 1;
        submeshes[0].Clear();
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
