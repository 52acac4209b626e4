namespace Orvelind.Engine.Graphics;

/// <summary>Reads and writes picture files.</summary>
public interface IImageCodec
{
    /// <summary>The pixels of a PNG or JPEG file, or null when the bytes are not a whole picture.</summary>
    Picture? Decode(ReadOnlySpan<byte> file);

    /// <summary>
    /// The size that a PNG or JPEG file's header gives, read without decoding its pixels; null when the bytes do not
    /// begin as a picture within the sizes that <see cref="Decode"/> takes.
    /// </summary>
    (int Width, int Height)? SizeOf(ReadOnlySpan<byte> file) =>
        Decode(file) is { } decoded ? (decoded.Width, decoded.Height) : null;

    /// <summary>
    /// Decodes a file of the given size straight into premultiplied pixels, bottom row first, as the GPU takes them;
    /// false when it is not a whole picture of that size.
    /// </summary>
    bool DecodePremultiplied(ReadOnlySpan<byte> file, int width, int height, Span<Color32> pixels)
    {
        if (Decode(file) is not { } decoded || (decoded.Width, decoded.Height) != (width, height))
            return false;
        for (var i = 0; i < decoded.Pixels.Length; i++)
            pixels[i] = Premultiplied.From(decoded.Pixels[i]);
        return true;
    }

    /// <summary>As <see cref="DecodePremultiplied"/>, with each pixel's channels in a window's order, blue first.</summary>
    bool DecodePremultipliedInScreenOrder(ReadOnlySpan<byte> file, int width, int height, Span<Color32> pixels)
    {
        if (!DecodePremultiplied(file, width, height, pixels))
            return false;
        foreach (ref var pixel in pixels)
            pixel = SwapRedAndBlue(pixel);
        return true;
    }

    /// <summary>A pixel in the other of the two orders of channels, red first or blue first.</summary>
    static Color32 SwapRedAndBlue(Color32 pixel) => pixel with { R = pixel.B, B = pixel.R };

    byte[] EncodePng(Picture picture);

    byte[] EncodeJpeg(Picture picture, int quality);
}
