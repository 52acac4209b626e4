using Orvelind.Engine.Graphics;
using Silk.NET.OpenGL;

namespace Orvelind.Desktop;

/// <summary>Something that can be drawn on: the window, or the frame buffer of a render target.</summary>
internal sealed class GlSurface(GL gl, uint frameBuffer, uint depthBuffer) : IDisposable
{
    /// <summary>
    /// Whether the depth buffer holds anything but the far plane. Every view layer asks for a depth clear and few draw
    /// solids, so on a software rasteriser skipping the needless clears saves more than the drawing costs.
    /// </summary>
    public bool HoldsDepth { get; set; } = true;

    public static GlSurface OfWindow(GL gl) => new(gl, 0, 0) { HoldsDepth = false };

    /// <summary>A transparent surface over a texture. It leaves itself bound.</summary>
    public static GlSurface Over(GL gl, uint texture, RenderTarget target)
    {
        const FramebufferTarget Both = FramebufferTarget.Framebuffer;
        const RenderbufferTarget Buffer = RenderbufferTarget.Renderbuffer;
        var depth = target.HasDepth ? gl.GenRenderbuffer() : 0;
        var surface = new GlSurface(gl, gl.GenFramebuffer(), depth);
        surface.Bind();
        gl.FramebufferTexture2D(Both, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        if (target.HasDepth)
        {
            gl.BindRenderbuffer(Buffer, depth);
            gl.RenderbufferStorage(Buffer, InternalFormat.DepthComponent24, (uint)target.Width, (uint)target.Height);
            gl.FramebufferRenderbuffer(Both, FramebufferAttachment.DepthAttachment, Buffer, depth);
        }
        if (gl.CheckFramebufferStatus(Both) != GLEnum.FramebufferComplete)
            EngineLog.Error($"The GPU cannot draw into a target of {target.Width}x{target.Height} pixels.");
        gl.ClearColor(0, 0, 0, 0);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        return surface;
    }

    private uint Handle => frameBuffer;

    public void Bind() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, frameBuffer);

    /// <summary>Copies the lower left of the colour onto another surface, pixel for pixel.</summary>
    public void CopyTo(GlSurface other, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, frameBuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, other.Handle);
        var (w, h) = (width, height);
        gl.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        other.Bind();
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(frameBuffer);
        gl.DeleteRenderbuffer(depthBuffer);
    }
}
