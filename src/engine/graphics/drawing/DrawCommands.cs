using System.Runtime.InteropServices;

namespace Orvelind.Engine.Graphics;

/// <summary>A vertex as the GPU reads it, in world space.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Color32 Color;

    /// <summary>x, y and z as signed bytes, from the lowest byte up.</summary>
    public int Normal;
}

/// <summary>A stretch of batches that go into one viewport of one target; a null target is the screen.</summary>
public record struct DrawPass(RenderTarget? Target, Rect Viewport, ClearMode Clear, Color Background)
{
    public int FirstBatch { get; internal set; }
    public int BatchCount { get; internal set; }

    /// <summary>Whether it covers every pixel of its target, so that nothing drawn there before it shows.</summary>
    internal bool PaintsAfresh { get; set; }
}

/// <summary>Triangles that go to the GPU in one call. Its numbers and textures follow the order of the shader's uniforms.</summary>
public record struct DrawBatch(ShaderSource Shader, int Variant, int FirstNumber, int FirstTexture, int FirstIndex)
{
    public int IndexCount { get; internal set; }

    /// <summary>
    /// Whether every pixel that it draws comes out opaque, as its shader's alpha is that of its textures and colours
    /// and all of those are opaque: it may replace what is there rather than blend over it.
    /// </summary>
    public bool Opaque { get; internal set; }

    /// <summary>How it meets what is already drawn: its shader's settings, without blending where it is opaque.</summary>
    public readonly DrawState State => Opaque ? Shader.State with { Blend = BlendMode.Off } : Shader.State;
}

/// <summary>What triangles are drawn with: a material, and whatever their renderer lays over it.</summary>
internal readonly record struct Paint(Material Material, Texture? MainTexture = null, ShaderValues? Values = null);
