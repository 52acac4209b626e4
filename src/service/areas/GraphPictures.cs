/*
 * Turns an id into the bytes of a square PNG picture with transparency, with no image library.
 * Portrait hashes the id, takes colours and hair shape from different bits of the hash, and blends
 * soft-edged shapes over one another for each pixel. Png then wraps the finished buffer in the
 * format's chunks, each with its length and checksum. Nothing is cached or changed between calls:
 * the result follows from the id, the colour tables and the drawing constants alone.
 */
using System.IO.Compression;
using System.Text;

namespace Orvelind.Service;

/// <summary>Paints each person's portrait: a round, smiling face on a coloured disc, the same for one id every time.</summary>
internal static class GraphPictures
{
    /// <summary>
    /// Width and height in pixels. The shapes are placed by literal coordinates around the centre
    /// 64, so another size would crop or pad the drawing, not scale it.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// The hash picks an entry modulo the table's length, so adding, removing or reordering colours
    /// here or in the next two tables changes the portraits of existing ids.
    /// </summary>
    private static readonly (byte R, byte G, byte B)[] Backdrops =
    [
        (0x6C, 0xBF, 0x3F),
        (0x4F, 0xB3, 0xE8),
        (0xFF, 0xC9, 0x3C),
        (0xE5, 0x48, 0x4D),
        (0xB0, 0x7C, 0xD8),
        (0x3F, 0xB8, 0xA0),
    ];

    private static readonly (byte R, byte G, byte B)[] Hair =
    [
        (0x5B, 0x3A, 0x29),
        (0xC9, 0x8A, 0x4B),
        (0x2E, 0x22, 0x1C),
        (0xE0, 0xA8, 0x50),
        (0x9A, 0x4A, 0x2C),
    ];

    private static readonly (byte R, byte G, byte B)[] Skin =
    [
        (0xF6, 0xD3, 0xB3),
        (0xE3, 0xB0, 0x86),
        (0xC0, 0x8A, 0x62),
        (0x8D, 0x5E, 0x3F),
    ];

    public static byte[] Portrait(string id)
    {
        var seed = Seed(id);
        var backdrop = Backdrops[seed % (uint)Backdrops.Length];
        var hair = Hair[(seed >> 8) % (uint)Hair.Length];
        var skin = Skin[(seed >> 16) % (uint)Skin.Length];
        var longHair = (seed >> 24) % 2 == 0;
        // The shift leaves 28 bits, so the cast cannot turn negative and the fringe ends between
        // 46 and 53: a shifted value of 13 gives 46 + 5 = 51.
        var fringe = 46 + (int)(seed >> 4) % 8;
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Distances are measured from the pixel's centre, hence the half.
            var (px, py) = (x + 0.5f, y + 0.5f);
            var colour = (R: 0f, G: 0f, B: 0f, A: 0f);
            // Painted back to front: disc, shoulders, face, hair, eyes, cheeks, smile; each edge softened over a pixel.
            Over(ref colour, Darker(backdrop), Circle(px, py, 64, 64, 63));
            Over(ref colour, backdrop, Circle(px, py, 60, 58, 56));
            // Multiplied into the long hair and the shoulders, whose circles reach past the disc,
            // to cut them off at its edge.
            var inside = Circle(px, py, 64, 64, 63);
            if (longHair)
                Over(ref colour, hair, Circle(px, py, 64, 66, 40) * Above(py, 104) * inside);
            Over(ref colour, Darker(backdrop), Circle(px, py, 64, 142, 48) * inside);
            Over(ref colour, Lighter(backdrop), Circle(px, py, 64, 144, 45) * inside);
            Over(ref colour, Darker(skin), Circle(px, py, 64, 62, 33));
            Over(ref colour, skin, Circle(px, py, 64, 62, 31));
            Over(ref colour, Darker(hair), Circle(px, py, 64, 52, 34) * Above(py, fringe + 2));
            Over(ref colour, hair, Circle(px, py, 64, 52, 32) * Above(py, fringe));
            Over(ref colour, Lighter(hair), 0.6f * Circle(px, py, 52, 34, 7) * Above(py, fringe));
            Over(ref colour, (0x3B, 0x26, 0x1B), Circle(px, py, 53, 64, 4) + Circle(px, py, 75, 64, 4));
            Over(ref colour, (0xFF, 0xFF, 0xFF), Circle(px, py, 54, 62, 1.4f) + Circle(px, py, 76, 62, 1.4f));
            Over(ref colour, (0xF0, 0x8A, 0x80), 0.5f * (Circle(px, py, 46, 74, 5) + Circle(px, py, 82, 74, 5)));
            Over(ref colour, (0x8A, 0x3B, 0x2E), Ring(px, py, 64, 72, 10, 2) * Below(py, 75));
            var at = (y * Size + x) * 4;
            // Colour channels run from 0 to 255 but alpha from 0 to 1, so only alpha is scaled.
            pixels[at] = (byte)Math.Round(colour.R);
            pixels[at + 1] = (byte)Math.Round(colour.G);
            pixels[at + 2] = (byte)Math.Round(colour.B);
            pixels[at + 3] = (byte)Math.Round(colour.A * 255);
        }
        return Png(pixels);
    }

    /// <summary>A hash of our own, since a stored picture must not change with the runtime's string hash.</summary>
    private static uint Seed(string id)
    {
        // FNV-1a over the UTF-8 bytes; the products are meant to wrap at 32 bits.
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(id))
            hash = (hash ^ b) * 16777619u;
        // Mixed once more, since ids that differ in their last digit would otherwise share their high bits.
        hash ^= hash >> 15;
        hash *= 0x2C1B3C6Du;
        return hash ^ (hash >> 12);
    }

    /// <summary>
    /// The share of a pixel that the disc covers: with radius 31, a distance of 30.5 gives 1, 31
    /// gives 0.5 and 31.5 gives 0.
    /// </summary>
    private static float Circle(float x, float y, float cx, float cy, float radius) =>
        Math.Clamp(radius - MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) + 0.5f, 0, 1);

    private static float Ring(float x, float y, float cx, float cy, float radius, float width) =>
        Math.Clamp(width / 2 - MathF.Abs(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - radius) + 0.5f, 0, 1);

    /// <summary>
    /// Y grows downwards, so this keeps what has a smaller y than the line.
    /// </summary>
    private static float Above(float y, float line) => Math.Clamp(line - y + 0.5f, 0, 1);

    private static float Below(float y, float line) => Math.Clamp(y - line + 0.5f, 0, 1);

    private static (byte, byte, byte) Darker((byte R, byte G, byte B) c) =>
        ((byte)(c.R * 0.72f), (byte)(c.G * 0.72f), (byte)(c.B * 0.72f));

    private static (byte, byte, byte) Lighter((byte R, byte G, byte B) c) =>
        ((byte)(c.R + (255 - c.R) * 0.3f), (byte)(c.G + (255 - c.G) * 0.3f), (byte)(c.B + (255 - c.B) * 0.3f));

    /// <summary>
    /// Source-over blending with colours not premultiplied by alpha: paint 200 at alpha 0.25 over
    /// an opaque 100 gives 125.
    /// </summary>
    private static void Over(
        ref (float R, float G, float B, float A) under,
        (byte R, byte G, byte B) paint,
        float alpha
    )
    {
        alpha = Math.Clamp(alpha, 0, 1);
        var a = alpha + under.A * (1 - alpha);
        // Both layers are fully transparent here, and going on would divide by zero.
        if (a <= 0)
            return;
        under = (
            (paint.R * alpha + under.R * under.A * (1 - alpha)) / a,
            (paint.G * alpha + under.G * under.A * (1 - alpha)) / a,
            (paint.B * alpha + under.B * under.A * (1 - alpha)) / a,
            a
        );
    }

    private static byte[] Png(byte[] rgba)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // Width, height, then 8 bits a channel and colour type 6 (RGBA); the last three bytes stay
        // zero for the standard compression and filtering without interlacing.
        var header = new byte[13];
        BigEndian(header, 0, Size);
        BigEndian(header, 4, Size);
        (header[8], header[9]) = (8, 6);
        Chunk(png, "IHDR", header);
        using (var packed = new MemoryStream())
        {
            // Must be disposed before the packed bytes are read, since closing it writes the last
            // compressed data and the checksum.
            using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
                for (var row = 0; row < Size; row++)
                {
                    // Each row starts with its filter type, 0 for unfiltered.
                    zlib.WriteByte(0);
                    zlib.Write(rgba, row * Size * 4, Size * 4);
                }
            Chunk(png, "IDAT", packed.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BigEndian(length, 0, data.Length);
        png.Write(length);
        // The checksum covers the type and the data but not the length, so these two are joined
        // first.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc(typed));
        png.Write(crc);
    }

    private static void BigEndian(byte[] into, int at, int value) =>
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(into.AsSpan(at), value);

    /// <summary>
    /// The CRC-32 that PNG prescribes, worked out bit by bit: it starts from all ones and is
    /// inverted at the end.
    /// </summary>
    private static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
