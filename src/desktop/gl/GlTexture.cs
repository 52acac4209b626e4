using System.Runtime.InteropServices;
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

    // Every texture is uploaded on the thread that owns the context.
    private static readonly Color32[] Band = new Color32[1 << 18];

    private readonly uint handle = gl.GenTexture();
    private (int Width, int Height) size;
    private bool holdsCoverage;
    private long bytes;
    private (TextureFilter Filter, TextureWrap Wrap, bool Mipmaps)? sampling;

    // What the uploader's thread filled it with, which the texture's changed rows still wait for.
    private HandedOverPicture? filledAside;

    public GlSurface? Surface { get; private set; }

    /// <summary>The size of the storage it holds for the pixels; none until the first draw.</summary>
    public (int Width, int Height) Size => size;

    public void Bind(int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(Flat, handle);
    }

    /// <summary>Catches up with whatever changed in the texture.</summary>
    /// <param name="decoded">Its pixels, premultiplied, if they were decoded ahead; the caller keeps them.</param>
    public void Follow(Texture texture, NativePixels? decoded = null)
    {
        var (first, count) = texture.TakeChangedRows();
        var wanted = (texture.Filter, texture.Wrap, Mipmaps: texture.Mipmaps && texture is not RenderTarget);
        var resized = size != (texture.Width, texture.Height) || holdsCoverage != HoldsCoverage(texture);
        if (count == 0 && !resized && sampling == wanted)
            return;

        Bind(0);
        if (resized)
        {
            Allocate(texture);
            (first, count) = (0, texture.Height);
        }
        if (texture is not RenderTarget && count > 0)
            Upload(texture, first, count, decoded);
        if (wanted.Mipmaps)
            gl.GenerateMipmap(Flat);
        if (sampling != wanted)
            SetSampling(wanted.Filter, wanted.Wrap, wanted.Mipmaps);
    }

    /// <summary>
    /// On the uploader's thread, in its own context: makes the storage of a picture that holds colours and gives it
    /// its decoded pixels, as the first <see cref="Follow"/> would, from what the game's thread read of the texture.
    /// <see cref="Adopt"/> then tells the texture.
    /// </summary>
    public void FillAside(HandedOverPicture picture, NativePixels decoded)
    {
        Bind(0);
        Allocate(picture.Width, picture.Height, coverage: false, picture.InScreenOrder);
        UploadDecoded(decoded);
        if (picture.Mipmaps)
            gl.GenerateMipmap(Flat);
        SetSampling(picture.Filter, picture.Wrap, picture.Mipmaps);
        filledAside = picture;
    }

    /// <summary>On the game's thread, once the uploader is done: the rows that it gave are on the GPU.</summary>
    public void Adopt(Texture texture)
    {
        if (filledAside is { } picture)
            texture.HandedOverArrived(picture);
        filledAside = null;
    }

    public void Dispose()
    {
        Surface?.Dispose();
        gl.DeleteTexture(handle);
        GraphicsMemory.AddTextureBytes(-bytes);
        (size, bytes) = (default, 0);
    }

    /// <summary>The bytes that a pixel of its storage takes.</summary>
    public int BytesPerPixel => holdsCoverage ? 1 : 4;

    private static bool HoldsCoverage(Texture texture) => texture.HoldsCoverage && texture is not RenderTarget;

    private void Allocate(Texture texture)
    {
        Allocate(texture.Width, texture.Height, HoldsCoverage(texture), texture.InScreenOrder);
        if (texture is RenderTarget target)
            Surface = GlSurface.Over(gl, handle, target);
    }

    private void Allocate(int width, int height, bool coverage, bool inScreenOrder)
    {
        size = (width, height);
        var held = (coverage ? 1L : 4L) * size.Width * size.Height;
        GraphicsMemory.AddTextureBytes(held - bytes);
        bytes = held;
        // The driver picks the screen's order of channels for a format given without its size and pixels in that order.
        var (format, order) =
            coverage ? (InternalFormat.R8, PixelFormat.Red)
            : inScreenOrder ? (InternalFormat.Rgba, PixelFormat.Bgra)
            : (InternalFormat.Rgba8, PixelFormat.Rgba);
        gl.TexImage2D(Flat, 0, format, (uint)width, (uint)height, 0, order, PixelType.UnsignedByte, null);
        if (coverage != holdsCoverage)
            SampleAsWhite(coverage);
        holdsCoverage = coverage;
    }

    private void Upload(Texture texture, int firstRow, int rows, NativePixels? decoded)
    {
        if (holdsCoverage)
        {
            fixed (byte* values = texture.Coverage)
                gl.TexSubImage2D(
                    Flat,
                    0,
                    0,
                    firstRow,
                    (uint)size.Width,
                    (uint)rows,
                    PixelFormat.Red,
                    PixelType.UnsignedByte,
                    values + (long)firstRow * size.Width
                );
            return;
        }
        if (
            rows == size.Height
            && (
                UploadDecoded(decoded)
                || UploadDecoded(texture.LentPixels, texture.InScreenOrder ? PixelFormat.Bgra : PixelFormat.Rgba)
                || UploadDecodedAway(texture)
                || UploadUndecoded(texture)
            )
        )
            return;
        // A band at a time through one small buffer: a copy of a whole large picture would be held by the pool for good.
        var bandRows = Math.Max(1, Band.Length / size.Width);
        var pixels = texture.Picture.Pixels;
        for (var row = firstRow; row < firstRow + rows; row += bandRows)
        {
            var count = Math.Min(bandRows, firstRow + rows - row);
            var straight = pixels.AsSpan(row * size.Width, count * size.Width);
            for (var i = 0; i < straight.Length; i++)
                Band[i] = Premultiplied.From(straight[i]);
            fixed (Color32* scaled = Band)
                gl.TexSubImage2D(
                    Flat,
                    0,
                    0,
                    row,
                    (uint)size.Width,
                    (uint)count,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    scaled
                );
        }
        texture.DropDecodedPixels();
    }

    private bool UploadDecodedAway(Texture texture)
    {
        using var decoded = texture.TakeDecodedAway();
        return UploadDecoded(decoded);
    }

    // Pixels in the other order than the texture's are turned round by the driver on their way.
    private bool UploadDecoded(NativePixels? decoded, PixelFormat order = PixelFormat.Rgba)
    {
        if (decoded is null || (decoded.Width, decoded.Height) != size)
            return false;
        fixed (Color32* pixels = decoded.Span)
            gl.TexSubImage2D(Flat, 0, 0, 0, (uint)size.Width, (uint)size.Height, order, PixelType.UnsignedByte, pixels);
        return true;
    }

    // Decodes into memory of its own that goes back as soon as the GPU has the pixels.
    private bool UploadUndecoded(Texture texture)
    {
        if (!texture.IsUndecoded)
            return false;
        var count = size.Width * size.Height;
        var pixels = (Color32*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(Color32));
        try
        {
            if (!texture.DecodeFile(new Span<Color32>(pixels, count)))
                return false;
            gl.TexSubImage2D(
                Flat,
                0,
                0,
                0,
                (uint)size.Width,
                (uint)size.Height,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                pixels
            );
            return true;
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    // Coverage sampled as white scaled by it, the premultiplied colour that a white picture of that opacity gives.
    private void SampleAsWhite(bool coverage)
    {
        var (red, green, blue, alpha) = coverage
            ? (GLEnum.Red, GLEnum.Red, GLEnum.Red, GLEnum.Red)
            : (GLEnum.Red, GLEnum.Green, GLEnum.Blue, GLEnum.Alpha);
        gl.TexParameter(Flat, TextureParameterName.TextureSwizzleR, (int)red);
        gl.TexParameter(Flat, TextureParameterName.TextureSwizzleG, (int)green);
        gl.TexParameter(Flat, TextureParameterName.TextureSwizzleB, (int)blue);
        gl.TexParameter(Flat, TextureParameterName.TextureSwizzleA, (int)alpha);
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
