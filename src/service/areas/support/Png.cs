/*
 * Tests whether a byte array is a complete PNG within a size limit, without building the image.
 * IsSound walks the chunks in order, checks each checksum with Crc, has Size work out from the
 * header how many bytes the rows must take, and gathers the compressed pixel data. Inflates then
 * unpacks that data and compares the count.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Orvelind.Service;

/// <summary>Checks that bytes are a whole PNG picture: its chunks, their checksums, and pixel data of the right size.</summary>
internal static class Png
{
    private static ReadOnlySpan<byte> Magic => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool IsSound(byte[] bytes, int widestSide)
    {
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return false;
        var at = Magic.Length;
        long expected = 0;
        var sawEnd = false;
        // A PNG may split one compressed stream over several IDAT chunks, so they are joined
        // before unpacking.
        using var pixels = new MemoryStream();
        while (at + 12 <= bytes.Length && !sawEnd)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
            // Summing as long keeps a huge length from overflowing, and the first test makes the
            // later casts to int exact. The 12 are length, type and checksum at 4 bytes each.
            if (length > int.MaxValue || at + 12 + (long)length > bytes.Length)
                return false;
            var type = bytes.AsSpan(at + 4, 4);
            var data = bytes.AsSpan(at + 8, (int)length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at + 8 + (int)length));
            if (Crc(bytes.AsSpan(at + 4, 4 + (int)length)) != crc)
                return false;
            var first = at == Magic.Length;
            // The comparison works both ways: the first chunk must be IHDR and no later one may
            // be.
            if (first != type.SequenceEqual("IHDR"u8))
                return false;
            if (first)
            {
                if (length != 13 || (expected = Size(data, widestSide)) <= 0)
                    return false;
            }
            else if (type.SequenceEqual("IDAT"u8))
                pixels.Write(data);
            else if (type.SequenceEqual("IEND"u8))
                sawEnd = true;
            at += 12 + (int)length;
        }
        return sawEnd && Inflates(pixels.ToArray(), expected);
    }

    /// <summary>The bytes of the filtered rows, or 0 for a header that no decoder takes.</summary>
    private static long Size(ReadOnlySpan<byte> header, int widestSide)
    {
        var (width, height) = (
            BinaryPrimitives.ReadUInt32BigEndian(header),
            BinaryPrimitives.ReadUInt32BigEndian(header[4..])
        );
        var (depth, colour, compression, filter, interlace) = (
            header[8],
            header[9],
            header[10],
            header[11],
            header[12]
        );
        int? channels = colour switch
        {
            0 => 1,
            2 => 3,
            3 => 1,
            4 => 2,
            6 => 4,
            _ => null,
        };
        // An unknown colour type reaches the last case too, but is refused below for its null
        // channels.
        var depthFits = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            _ => depth is 8 or 16,
        };
        if (width == 0 || height == 0 || width > widestSide || height > widestSide || channels is null || !depthFits)
            return 0;
        if (compression != 0 || filter != 0 || interlace != 0)
            return 0;
        // Bits round up to whole bytes, and each row has one filter byte in front: a grey picture
        // 10 wide and 2 high at depth 1 takes 2 * (2 + 1) = 6.
        var rowBytes = ((long)width * channels.Value * depth + 7) / 8;
        return height * (rowBytes + 1);
    }

    private static readonly uint[] CrcTable =
    [
        .. Enumerable
            .Range(0, 256)
            .Select(n =>
            {
                var c = (uint)n;
                for (var k = 0; k < 8; k++)
                    c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
                return c;
            }),
    ];

    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var c = 0xFFFFFFFFu;
        foreach (var b in bytes)
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static bool Inflates(byte[] compressed, long expected)
    {
        try
        {
            using var inflater = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
            var buffer = new byte[81920];
            long total = 0;
            // Stopping once the total passes the expected size bounds the work for a small input
            // that unpacks to a huge one.
            for (int read; (read = inflater.Read(buffer)) > 0; )
                if ((total += read) > expected)
                    return false;
            return total == expected;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }
}
