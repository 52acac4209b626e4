namespace Orvelind.Engine.Graphics;

/// <summary>Pixels in memory: bottom row first, alpha not premultiplied.</summary>
public sealed record Picture(int Width, int Height, Color32[] Pixels)
{
    public Picture(int width, int height)
        : this(width, height, new Color32[width * height]) { }

    public ref Color32 this[int x, int y] => ref Pixels[y * Width + x];

    public Span<Color32> Row(int y) => Pixels.AsSpan(y * Width, Width);

    /// <summary>Copies all of another picture in, with its lower left corner at the given pixel.</summary>
    public void Paste(Picture source, int x, int y)
    {
        for (var row = 0; row < source.Height; row++)
            source.Row(row).CopyTo(Row(y + row)[x..]);
    }
}
