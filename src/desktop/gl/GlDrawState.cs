/*
 * Turns a DrawState into OpenGL's blend, depth and cull settings, writing them all on each Apply
 * so nothing carries over from the previous draw.
 */
using Orvelind.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Orvelind.Desktop;

/// <summary>Sets blending, depth and culling for premultiplied colours.</summary>
internal static class GlDrawState
{
    public static void Apply(GL gl, DrawState state)
    {
        Switch(gl, EnableCap.Blend, state.Blend != BlendMode.Off);
        // Light and shade cover nothing, so they leave the alpha of a target as it is.
        const BlendingFactor Zero = BlendingFactor.Zero;
        const BlendingFactor One = BlendingFactor.One;
        switch (state.Blend)
        {
            case BlendMode.Alpha:
                // The source is already scaled by its alpha, hence a factor of One rather than
                // SrcAlpha.
                gl.BlendFunc(One, BlendingFactor.OneMinusSrcAlpha);
                break;
            case BlendMode.Add:
                gl.BlendFuncSeparate(One, One, Zero, One);
                break;
            case BlendMode.Multiply:
                // Gives s*d + d*(1-a): half-covering white (s = 0.5, a = 0.5) leaves d unchanged.
                gl.BlendFuncSeparate(BlendingFactor.DstColor, BlendingFactor.OneMinusSrcAlpha, Zero, One);
                break;
            case BlendMode.Screen:
                gl.BlendFuncSeparate(One, BlendingFactor.OneMinusSrcColor, Zero, One);
                break;
        }

        Switch(gl, EnableCap.DepthTest, state.Depth != DepthMode.Off);
        // The mask also governs depth clears, so a clear after a state other than Write needs it
        // turned on first, as GlSurface.Over does.
        gl.DepthMask(state.Depth == DepthMode.Write);
        Switch(gl, EnableCap.CullFace, state.Cull != CullMode.Off);
        gl.CullFace(state.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
    }

    public static void Switch(GL gl, EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}
