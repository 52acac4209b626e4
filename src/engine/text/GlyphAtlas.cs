using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Text;

/// <summary>
/// The texture that a font's glyphs are packed into, shelf by shelf, as their coverage alone. Shelves keep their place
/// as it grows.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int FirstSide = 512;
    private const int LargestSide = 4096;
    private const int Gap = 2;
    private const int ShelfStep = 8;

    private readonly List<Shelf> shelves = [];

    private sealed class Shelf(int bottom, int height)
    {
        public int Bottom => bottom;
        public int Height => height;
        public int Used { get; set; } = Gap;
    }

    public Texture Texture { get; } = Texture.OfCoverage(FirstSide, FirstSide, "Glyphs");

    public bool CanGrow => Texture.Height < LargestSide;

    /// <summary>
    /// The share of the texture's rows under its last shelf: a glyph of a height that no shelf has room for starts a
    /// shelf there, whatever is left at the ends of the others.
    /// </summary>
    public float FreeRowShare => (float)Math.Max(0, Texture.Height - NextShelfBottom) / Texture.Height;

    private int NextShelfBottom => shelves.Count == 0 ? Gap : shelves[^1].Bottom + shelves[^1].Height;

    public bool TryAdd(GlyphPicture picture, out Vector2Int corner)
    {
        corner = default;
        if (FindShelf(picture.Width + Gap, picture.Height + Gap) is not { } shelf)
            return false;
        corner = new Vector2Int(shelf.Used, shelf.Bottom);
        shelf.Used += picture.Width + Gap;
        Write(picture, corner);
        return true;
    }

    /// <summary>
    /// Doubles one side and keeps every glyph at the same pixels, so that only the newcomers need packing. The texture
    /// coordinates of the glyphs change with the size.
    /// </summary>
    public void Grow()
    {
        if (!CanGrow)
            throw new InvalidOperationException("The glyph texture is at its largest.");
        var (width, height) = (Texture.Width, Texture.Height);
        (width, height) = width > height ? (width, height * 2) : (width * 2, height);
        var grown = new byte[width * height];
        var kept = Texture.Coverage;
        for (var row = 0; row < Texture.Height; row++)
            kept.Slice(row * Texture.Width, Texture.Width).CopyTo(grown.AsSpan(row * width));
        Texture.ReplaceCoverage(width, height, grown);
    }

    /// <summary>Empties the texture, keeping its size.</summary>
    public void Restart()
    {
        shelves.Clear();
        Texture.ReplaceCoverage(Texture.Width, Texture.Height, new byte[Texture.Width * Texture.Height]);
    }

    private Shelf? FindShelf(int width, int height)
    {
        height = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        foreach (var shelf in shelves)
            if (shelf.Height == height && shelf.Used + width <= Texture.Width)
                return shelf;
        var bottom = NextShelfBottom;
        if (bottom + height > Texture.Height || Gap + width > Texture.Width)
            return null;
        shelves.Add(new Shelf(bottom, height));
        return shelves[^1];
    }

    // A glyph's picture runs from its top row down; the texture's rows from the bottom up.
    private void Write(GlyphPicture picture, Vector2Int corner)
    {
        for (var row = 0; row < picture.Height; row++)
            Texture.SetCoverage(
                corner.X,
                corner.Y + picture.Height - 1 - row,
                picture.Width,
                1,
                picture.Coverage.AsSpan(row * picture.Width, picture.Width)
            );
    }
}
