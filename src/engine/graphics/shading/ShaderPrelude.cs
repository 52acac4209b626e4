namespace Orvelind.Engine.Graphics;

/// <summary>The GLSL that every shader can rely on. Vertices arrive in world space, so that any draws can be joined.</summary>
internal static class ShaderPrelude
{
    public const string Shared = """
        uniform mat4 _ViewProjection;
        uniform sampler2D _MainTex;
        uniform vec4 _Color = vec4(1.0);
        uniform float _Time;
        vec4 premultiplied(vec4 straight) { return vec4(straight.rgb * straight.a, straight.a); }
        """;

    public const string Vertex = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexUv;
        layout(location = 2) in vec4 vertexColor;
        layout(location = 3) in vec3 vertexNormal;
        out vec2 uv;
        out vec4 color;
        out vec3 worldPosition;
        out vec3 normal;
        out vec2 screenUv;
        void placeVertex(vec3 position)
        {
            gl_Position = _ViewProjection * vec4(position, 1.0);
            uv = vertexUv;
            color = premultiplied(vertexColor * _Color);
            worldPosition = position;
            normal = vertexNormal;
            screenUv = gl_Position.xy * 0.5 + 0.5;
        }
        """;

    public const string Fragment = """
        in vec2 uv;
        in vec4 color;
        in vec3 worldPosition;
        in vec3 normal;
        in vec2 screenUv;
        out vec4 result;
        """;

    public const string StandardVertexStage = "void main() { placeVertex(vertexPosition); }";
    public const string StandardFragmentStage = "void main() { result = texture(_MainTex, uv) * color; }";

    /// <summary>
    /// The standard fragment stage over a white texture. The comparison with the pixel's place, never true, keeps a
    /// software rasteriser from running it on its eight-bit path for plain rectangles, which rounds some of their
    /// pixels otherwise than the standard stage does, so that the draw gives what it gave over the texture, bit for bit.
    /// </summary>
    public const string ColorFragmentStage = "void main() { result = gl_FragCoord.x < 0.0 ? vec4(0.0) : color; }";
}
