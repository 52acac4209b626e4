/*
 * Fills the caller's span with packed vertices from a range of a mesh, one attribute after
 * another, so that each field is overwritten whatever the span held before. The span's length sets
 * how many vertices are taken, and positions must cover that range or slicing them throws. Other
 * attributes may be shorter than the positions and fall back to a default for each vertex. Nothing
 * is kept between calls.
 */
namespace Orvelind.Engine.Graphics;

/// <summary>Moves a mesh's vertices into world space and packs them for the GPU.</summary>
internal static class VertexWriter
{
    public static void Write(Mesh mesh, int first, in Matrix4x4 placement, Color tint, Span<Vertex> vertices)
    {
        var count = vertices.Length;
        var positions = mesh.Positions.Slice(first, count);
        for (var i = 0; i < count; i++)
            vertices[i].Position = Vector3.Transform(positions[i], placement);

        // Each attribute in a loop of its own, and most meshes have all or none of one.
        var uvs = mesh.Uvs;
        if (uvs.Length >= first + count)
        {
            uvs = uvs.Slice(first, count);
            for (var i = 0; i < count; i++)
                vertices[i].Uv = uvs[i];
        }
        else
            for (var i = 0; i < count; i++)
                vertices[i].Uv = first + i < uvs.Length ? uvs[first + i] : default;

        var colors = mesh.Colors;
        var tinted = tint != Color.White;
        // A vertex without a colour counts as white, and white times the tint is the tint itself.
        var plain = tinted ? (Color32)tint : Color32.White;
        if (!tinted && colors.Length >= first + count)
        {
            colors = colors.Slice(first, count);
            for (var i = 0; i < count; i++)
                vertices[i].Color = colors[i];
        }
        else
            for (var i = 0; i < count; i++)
            {
                var source = first + i;
                vertices[i].Color =
                    source >= colors.Length ? plain
                    : tinted ? (Color32)((Color)colors[source] * tint)
                    : colors[source];
            }

        var normals = mesh.Normals;
        // Normals turn and scale with the placement but ignore its translation; a vertex without
        // one gets 0.
        for (var i = 0; i < count; i++)
        {
            var source = first + i;
            vertices[i].Normal =
                source < normals.Length ? Pack(Vector3.TransformNormal(normals[source], placement)) : 0;
        }
    }

    /// <summary>Whether every vertex's colour is opaque.</summary>
    public static bool AllOpaque(ReadOnlySpan<Vertex> vertices)
    {
        foreach (ref readonly var vertex in vertices)
            if (vertex.Color.A != byte.MaxValue)
                return false;
        // An empty span counts as opaque.
        return true;
    }

    /// <summary>Copies vertex numbers, each moved by the same amount.</summary>
    public static void Shift(ReadOnlySpan<int> from, int shift, Span<int> into)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var by = new Vector<int>(shift);
            for (; i <= from.Length - Vector<int>.Count; i += Vector<int>.Count)
                (new Vector<int>(from[i..]) + by).CopyTo(into[i..]);
        }
        // Takes what does not fill a whole vector: with 8 lanes, 20 numbers leave the last 4, and
        // without hardware vectors all 20.
        for (; i < from.Length; i++)
            into[i] = from[i] + shift;
    }

    private static int Pack(Vector3 normal)
    {
        var scaled = normal.Normalized() * sbyte.MaxValue;
        // Going through byte keeps a negative component's sign bits out of its neighbours: (0, 0,
        // -1) scales to -127, becomes 0x81 and packs to 0x810000.
        return (byte)(sbyte)scaled.X | (byte)(sbyte)scaled.Y << 8 | (byte)(sbyte)scaled.Z << 16;
    }
}
