namespace Orvelind.Engine.Graphics;

/// <summary>How a shader's premultiplied output meets what is already drawn.</summary>
public enum BlendMode
{
    Alpha,
    Add,
    Multiply,
    Screen,
    Off,
}

public enum DepthMode
{
    Off,

    /// <summary>Hidden by nearer solids, without hiding anything itself.</summary>
    Test,
    Write,
}

/// <summary>Which side of a triangle is left out; the front is the side whose corners run clockwise.</summary>
public enum CullMode
{
    Off,
    Back,
    Front,
}

/// <summary>The fixed-function settings of a shader.</summary>
public readonly record struct DrawState(BlendMode Blend, DepthMode Depth, CullMode Cull);
