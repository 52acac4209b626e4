/*
 * Converts between image files and the engine's pictures through Skia. Skia works from the top row
 * down while the engine's pixels start with the bottom row, so each path either swaps the rows in
 * place or writes them in reverse. Decoding gives a new picture with straight alpha, or fills a
 * caller's buffer with premultiplied colours when the size is already known. An empty or
 * undecodable file gives null or false. No state is kept between calls.
 */
using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;
using SkiaSharp;

namespace Orvelind.Desktop;

/// <summary>Reads PNG and JPEG files and writes them.</summary>
public sealed unsafe class SkiaImageCodec : IImageCodec
{
    // A few bytes of header can claim any size, and pictures also come from the network.
    private const int LongestSide = 8192;

    public Picture? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        // Checked before the pixels are allocated: at four bytes each, the largest size let
        // through, 8192 by 8192, already takes 256 MB.
        if (codec is not { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } info })
            return null;
        var picture = new Picture(info.Width, info.Height);
        // A file that is cut short is refused too, even if some of its rows could be read.
        fixed (Color32* pixels = picture.Pixels)
            if (codec.GetPixels(LayoutOf(picture), (nint)pixels) != SKCodecResult.Success)
                return null;
        return TurnedOver(picture);
    }

    /// <summary>
    /// Reads the header under the same limits as Decode, but no pixels, so a file with a size here
    /// may still fail to decode.
    /// </summary>
    public (int Width, int Height)? SizeOf(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec is { Info: { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide } info }
            ? (info.Width, info.Height)
            : null;
    }

    public bool DecodePremultiplied(ReadOnlySpan<byte> file, int width, int height, Span<Color32> pixels) =>
        DecodePremultiplied(file, width, height, pixels, SKColorType.Rgba8888);

    /// <summary>
    /// Blue comes first in memory, so the red and blue of each Color32 have changed places.
    /// </summary>
    public bool DecodePremultipliedInScreenOrder(
        ReadOnlySpan<byte> file,
        int width,
        int height,
        Span<Color32> pixels
    ) => DecodePremultiplied(file, width, height, pixels, SKColorType.Bgra8888);

    /// <summary>
    /// When this returns false, the buffer may already hold some rows.
    /// </summary>
    private static bool DecodePremultiplied(
        ReadOnlySpan<byte> file,
        int width,
        int height,
        Span<Color32> pixels,
        SKColorType order
    )
    {
        if (file.IsEmpty || pixels.Length != width * height)
            return false;
        // Read where the bytes lie, which stay put until the codec is gone.
        fixed (byte* bytes = file)
        {
            using var data = SKData.Create((nint)bytes, file.Length);
            using var codec = SKCodec.Create(data);
            // Nothing is scaled, and Skia writes through a bare pointer, so the file's size must
            // be exactly the one that the buffer was measured for.
            if (codec is not { Info: var info } || (info.Width, info.Height) != (width, height))
                return false;
            var layout = new SKImageInfo(width, height, order, SKAlphaType.Premul);
            fixed (Color32* start = pixels)
            {
                if (DecodeBottomRowFirst(codec, layout, start))
                    return true;
                // Starts again from the top and overwrites any rows that the attempt above left.
                if (codec.GetPixels(layout, (nint)start) != SKCodecResult.Success)
                    return false;
            }
        }
        TurnOver(pixels, width, height);
        return true;
    }

    // A row at a time, each into its place from the bottom, where the codec reads the rows from the top, as a JPEG's
    // decoder does: the picture needs no turning over afterwards.
    private static bool DecodeBottomRowFirst(SKCodec codec, SKImageInfo layout, Color32* start)
    {
        if (
            codec.ScanlineOrder != SKCodecScanlineOrder.TopDown
            || codec.StartScanlineDecode(layout) != SKCodecResult.Success
        )
            return false;
        var rowBytes = layout.RowBytes;
        // In a picture 4 wide and 3 high, the file's first row goes to pixel 8, the next to 4 and
        // the last to 0.
        for (var row = layout.Height - 1; row >= 0; row--)
            if (codec.GetScanlines((nint)(start + row * layout.Width), 1, rowBytes) != 1)
                return false;
        return true;
    }

    public byte[] EncodePng(Picture picture) => Encode(picture, SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(Picture picture, int quality) => Encode(picture, SKEncodedImageFormat.Jpeg, quality);

    private static byte[] Encode(Picture picture, SKEncodedImageFormat format, int quality)
    {
        // The rows are turned over in place, so this works on a copy of the pixels and the
        // caller's picture stays as it was.
        var topRowFirst = TurnedOver(picture with { Pixels = [.. picture.Pixels] });
        using var image = SKImage.FromPixelCopy(LayoutOf(picture), MemoryMarshal.AsBytes(topRowFirst.Pixels.AsSpan()));
        using var file = image.Encode(format, quality);
        return file.ToArray();
    }

    private static SKImageInfo LayoutOf(Picture picture) =>
        new(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static Picture TurnedOver(Picture picture)
    {
        TurnOver(picture.Pixels, picture.Width, picture.Height);
        return picture;
    }

    private static void TurnOver(Span<Color32> pixels, int width, int height)
    {
        Span<Color32> spare = width <= 2048 ? stackalloc Color32[width] : new Color32[width];
        // With five rows, 0 and 4 change places, then 1 and 3, and row 2 stays; a single row is
        // left alone.
        for (int low = 0, high = height - 1; low < high; low++, high--)
        {
            var lower = pixels.Slice(low * width, width);
            var upper = pixels.Slice(high * width, width);
            lower.CopyTo(spare);
            upper.CopyTo(lower);
            spare.CopyTo(upper);
        }
    }
}
