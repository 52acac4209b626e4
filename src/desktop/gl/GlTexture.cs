using System.Buffers;
using Orvelind.Engine.Graphics;
using Silk.NET.OpenGL;
using Texture = Orvelind.Engine.Graphics.Texture;

namespace Orvelind.Desktop;

/// <summary>The GPU's copy of a texture, and for a render target the frame buffer that draws into it.</summary>
internal sealed unsafe class GlTexture(GL gl) : IDisposable
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    // Leans towards the larger copy, so that pictures drawn at about half their size stay crisp.
    private const float MipmapBias = -0.6f;

    private readonly uint handle = gl.GenTexture();
    private (int Width, int Height) size;
    private (TextureFilter Filter, TextureWrap Wrap, bool Mipmaps)? sampling;

    public GlSurface? Surface { get; private set; }

    public void Bind(int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(Flat, handle);
    }

    /// <summary>Catches up with whatever changed in the texture.</summary>
    public void Follow(Texture texture)
    {
        var (first, count) = texture.TakeChangedRows();
        var wanted = (texture.Filter, texture.Wrap, Mipmaps: texture.Mipmaps && texture is not RenderTarget);
        var resized = size != (texture.Width, texture.Height);
        if (count == 0 && !resized && sampling == wanted)
            return;

        Bind(0);
        if (resized)
        {
            Allocate(texture);
            (first, count) = (0, texture.Height);
        }
        if (texture is not RenderTarget && count > 0)
            Upload(texture, first, count);
        if (wanted.Mipmaps)
            gl.GenerateMipmap(Flat);
        if (sampling != wanted)
            SetSampling(wanted.Filter, wanted.Wrap, wanted.Mipmaps);
    }

    public void Dispose()
    {
        Surface?.Dispose();
        gl.DeleteTexture(handle);
        GraphicsMemory.AddTextureBytes(-Bytes(size));
        size = default;
    }

    private static long Bytes((int Width, int Height) of) => 4L * of.Width * of.Height;

    private void Allocate(Texture texture)
    {
        GraphicsMemory.AddTextureBytes(Bytes((texture.Width, texture.Height)) - Bytes(size));
        size = (texture.Width, texture.Height);
        var (width, height) = ((uint)size.Width, (uint)size.Height);
        gl.TexImage2D(Flat, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        if (texture is RenderTarget target)
            Surface = GlSurface.Over(gl, handle, target);
    }

    private void Upload(Texture texture, int firstRow, int rows)
    {
        var straight = texture.Picture.Pixels.AsSpan(firstRow * size.Width, rows * size.Width);
        var scaled = ArrayPool<Color32>.Shared.Rent(straight.Length);
        for (var i = 0; i < straight.Length; i++)
            scaled[i] = Premultiplied.From(straight[i]);
        fixed (Color32* pixels = scaled)
            gl.TexSubImage2D(
                Flat,
                0,
                0,
                firstRow,
                (uint)size.Width,
                (uint)rows,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels
            );
        ArrayPool<Color32>.Shared.Return(scaled);
        texture.DropDecodedPixels();
    }

    private void SetSampling(TextureFilter filter, TextureWrap wrap, bool mipmaps)
    {
        sampling = (filter, wrap, mipmaps);
        var enlarged = filter == TextureFilter.Smooth ? GLEnum.Linear : GLEnum.Nearest;
        var edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)enlarged);
        gl.TexParameter(
            Flat,
            TextureParameterName.TextureMinFilter,
            (int)(mipmaps ? GLEnum.LinearMipmapLinear : enlarged)
        );
        gl.TexParameter(Flat, TextureParameterName.TextureLodBias, mipmaps ? MipmapBias : 0f);
        if (mipmaps && Texture.SkippedMipmaps > 0)
            gl.TexParameter(Flat, TextureParameterName.TextureMinLod, (float)Texture.SkippedMipmaps);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)edge);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)edge);
    }
}
