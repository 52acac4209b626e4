namespace Orvelind.Engine.Graphics;

/// <summary>Reads and writes picture files.</summary>
public interface IImageCodec
{
    /// <summary>The pixels of a PNG or JPEG file, or null when the bytes are not a whole picture.</summary>
    Picture? Decode(ReadOnlySpan<byte> file);

    byte[] EncodePng(Picture picture);

    byte[] EncodeJpeg(Picture picture, int quality);
}
