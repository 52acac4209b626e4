namespace Orvelind.Engine.Graphics;

/// <summary>Moves a mesh's vertices into world space and packs them for the GPU.</summary>
internal static class VertexWriter
{
    public static void Write(Mesh mesh, int first, in Matrix4x4 placement, Color tint, Span<Vertex> vertices)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        var tinted = tint != Color.White;
        var plain = tinted ? (Color32)tint : Color32.White;
        for (var i = 0; i < vertices.Length; i++)
        {
            var source = first + i;
            ref var vertex = ref vertices[i];
            vertex.Position = Vector3.Transform(positions[source], placement);
            vertex.Uv = source < uvs.Length ? uvs[source] : default;
            vertex.Color =
                source >= colors.Length ? plain
                : tinted ? (Color32)((Color)colors[source] * tint)
                : colors[source];
            vertex.Normal = source < normals.Length ? Pack(Vector3.TransformNormal(normals[source], placement)) : 0;
        }
    }

    private static int Pack(Vector3 normal)
    {
        var scaled = normal.Normalized() * sbyte.MaxValue;
        return (byte)(sbyte)scaled.X | (byte)(sbyte)scaled.Y << 8 | (byte)(sbyte)scaled.Z << 16;
    }
}
