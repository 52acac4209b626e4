using System.Text;
using Orvelind.Engine.Graphics;

namespace Orvelind.Engine.Text;

/// <summary>
/// A font whose glyphs are drawn on demand, at any pixel size, into a texture that grows. A glyph keeps its pixels
/// while the texture grows; only at the largest size does the texture start afresh.
/// </summary>
public sealed class DynamicFont : Asset
{
    public const int LargestGlyphSize = 400;

    private readonly byte[] fontFile = [];

    [NotAuthored]
    private readonly Dictionary<Key, Entry?> entries = [];

    [NotAuthored]
    private readonly GlyphAtlas atlas = new();

    // Pictures of glyphs not yet in the texture, being drawn on the thread pool for texts about to be printed.
    [NotAuthored]
    private readonly Dictionary<Key, DrawingAhead> drawingAhead = [];

    [NotAuthored]
    private ITypeface? typeface;

    [NotAuthored]
    private bool isRebuilding;

    [NotAuthored]
    private bool isListed;

    // Every font that has drawn a glyph, so that their textures can be given room ahead; weakly, as a font goes with
    // the content that it came in.
    private static readonly List<WeakReference<DynamicFont>> Drawing = [];

    public DynamicFont(string name, byte[] fontFile) => (Name, this.fontFile) = (name, fontFile);

    /// <summary>A font over a typeface that is open already.</summary>
    public DynamicFont(string name, ITypeface typeface) => (Name, this.typeface) = (name, typeface);

    // For loading from built content.
    private DynamicFont() { }

    private readonly record struct Key(int CodePoint, int Size, float Thickness);

    /// <summary>
    /// A glyph's measures, its picture without the coverage, which the texture alone keeps, and the pixel of the texture
    /// where its lower left corner is. <paramref name="Blank"/> for a glyph with nothing to draw, such as a space.
    /// </summary>
    private sealed record Entry(GlyphPicture Measures, bool Blank, int Size, Vector2Int Corner);

    /// <summary>
    /// A glyph's picture that a thread of the pool draws ahead. The font's thread, asking for a glyph that the pool
    /// has not finished, draws it itself rather than waiting behind the others or behind the thread drawing it, which
    /// on a busy machine may be waiting for a processor: whichever picture is done first is the one both take.
    /// </summary>
    private sealed class DrawingAhead(ITypeface typeface, Key key)
    {
        private readonly Lazy<GlyphPicture?> picture = new(
            () => Draw(typeface, key),
            LazyThreadSafetyMode.PublicationOnly
        );

        public void Run()
        {
            try
            {
                _ = picture.Value;
            }
            // Kept by the picture, and thrown on the font's thread when it takes the picture, as a glyph drawn there would.
            catch (Exception)
            {
                return;
            }
        }

        public GlyphPicture? Take() => picture.Value;
    }

    // More than any screen asks for at once; beyond it the guesses that no text took are let go.
    private const int MostDrawnAhead = 512;

    /// <summary>
    /// Raised when a font's texture has grown or started afresh: the texture coordinates of its glyphs have changed,
    /// so every mesh made from them must be made again.
    /// </summary>
    public static event Action<DynamicFont>? TextureRebuilt;

    /// <summary>How many times any font's texture has been rebuilt, so that a mesh can tell whether it is still good.</summary>
    public static int Rebuilds { get; private set; }

    static DynamicFont() =>
        StaticState.Register(
            typeof(DynamicFont),
            () =>
            {
                OpenTypeface = _ => new BlockTypeface();
                Drawing.Clear();
            }
        );

    /// <summary>Turns a font file into a typeface; the host installs its rasteriser here.</summary>
    public static Func<byte[], ITypeface> OpenTypeface { get; set; } = _ => new BlockTypeface();

    /// <summary>The size that <see cref="Ascent"/> and <see cref="LineHeight"/> are given for.</summary>
    public int Size => 100;

    public float Ascent => Typeface.Ascent * Size;

    public float LineHeight => Typeface.LineHeight * Size;

    /// <summary>White, with the glyphs as its opacity. It stays the same object when it grows.</summary>
    public Texture Texture => atlas.Texture;

    private ITypeface Typeface => typeface ??= OpenTypeface(fontFile);

    /// <summary>
    /// Puts every character into the texture now, so that no glyph moves while the text is being laid out. Those that
    /// are new are drawn side by side on the thread pool as this packs them one by one.
    /// </summary>
    public void Request(ReadOnlySpan<char> text, int size)
    {
        DrawAhead(text, size);
        foreach (var rune in text.EnumerateRunes())
            TryGetGlyph(rune.Value, size, out _);
    }

    /// <summary>
    /// Starts drawing, on the thread pool, the characters of a text that are not in the texture yet, for a text that is
    /// about to be printed at that size and thickness: the glyphs that it then asks for are only packed into the
    /// texture, in the order asked, as they would be without. Nothing is drawn ahead by a typeface that draws on one
    /// thread only.
    /// </summary>
    public void DrawAhead(ReadOnlySpan<char> text, int size, float thickness = 0)
    {
        if (!Typeface.DrawsOnAnyThread)
            return;
        foreach (var rune in text.EnumerateRunes())
        {
            var key = KeyOf(rune.Value, size, thickness);
            if (Rune.IsControl(rune) || entries.ContainsKey(key) || drawingAhead.ContainsKey(key))
                continue;
            if (drawingAhead.Count >= MostDrawnAhead)
                drawingAhead.Clear();
            var drawing = new DrawingAhead(Typeface, key);
            drawingAhead.Add(key, drawing);
            ThreadPool.UnsafeQueueUserWorkItem(static drawing => drawing.Run(), drawing, preferLocal: false);
        }
    }

    /// <summary>
    /// Grows the texture of every font that has drawn glyphs and has less than that share of its rows free, as a frame
    /// behind a cover can: a texture that grows for a glyph does so in the frame that asked for it, copying every pixel
    /// and having every label make its mesh again.
    /// </summary>
    public static void MakeRoomInAll(float freeRowShare)
    {
        Drawing.RemoveAll(static font => !font.TryGetTarget(out _));
        // A listener of the growth may draw a first glyph of another font, which joins the list.
        for (int i = 0, count = Drawing.Count; i < count; i++)
            if (Drawing[i].TryGetTarget(out var font))
                font.MakeRoom(freeRowShare);
    }

    /// <summary>
    /// Grows the texture now, until that share of its rows is free under its shelves or it is at its largest; true if it
    /// grew. A texture grows in width and height by turns, and only a taller one has rows for glyphs of new sizes.
    /// </summary>
    public bool MakeRoom(float freeRowShare)
    {
        if (!atlas.CanGrow || atlas.FreeRowShare >= freeRowShare)
            return false;
        while (atlas.CanGrow && atlas.FreeRowShare < freeRowShare)
            atlas.Grow();
        AnnounceRebuild();
        return true;
    }

    /// <summary>Draws the character if it is not in the texture yet; one that no font has is a box. False for control characters and invisible ones.</summary>
    /// <remarks>A thickness grows the shape by so many pixels on every side, for an outline.</remarks>
    public bool TryGetGlyph(int codePoint, int size, out Glyph glyph, float thickness = 0)
    {
        var key = KeyOf(codePoint, size, thickness);
        if (!entries.TryGetValue(key, out var entry))
            entry = Add(key);
        glyph = entry is null ? default : GlyphOf(entry);
        return entry is not null;
    }

    private static Key KeyOf(int codePoint, int size, float thickness)
    {
        size = Math.Clamp(size, 1, LargestGlyphSize);
        // In quarter pixels, so that outlines which look alike share their glyphs.
        return new Key(codePoint, size, MathF.Round(Maths.Clamp(thickness, 0, size / 2f) * 4) / 4);
    }

    private static GlyphPicture? Draw(ITypeface typeface, Key key) =>
        typeface.Draw(key.CodePoint, key.Size, key.Thickness)
        ?? (
            MissingCharacter.ShowsAsBox(new Rune(key.CodePoint)) ? MissingCharacter.Draw(key.Size, key.Thickness) : null
        );

    private Entry? Add(Key key)
    {
        if (!Rune.TryCreate(key.CodePoint, out var rune) || Rune.IsControl(rune))
            return entries[key] = null;
        var picture = drawingAhead.Remove(key, out var drawing) ? drawing.Take() : Draw(Typeface, key);
        if (picture is null)
            return entries[key] = null;
        if (!isListed)
        {
            isListed = true;
            Drawing.Add(new(this));
        }
        if (TryPlace(picture, key.Size) is { } entry)
            return entries[key] = entry;

        // Listeners ask for their glyphs again. If those alone overflow the largest texture, the rest go without.
        if (isRebuilding && !atlas.CanGrow)
            return null;
        while (atlas.CanGrow)
        {
            atlas.Grow();
            if (TryPlace(picture, key.Size) is { } placed)
            {
                entries[key] = placed;
                AnnounceRebuild();
                return placed;
            }
        }

        // At its largest the texture starts afresh, and keeps only what the labels ask for again.
        entries.Clear();
        atlas.Restart();
        if (TryPlace(picture, key.Size) is { } alone)
            entries[key] = alone;
        AnnounceRebuild();
        return entries.GetValueOrDefault(key);
    }

    private void AnnounceRebuild()
    {
        Rebuilds++;
        var wasRebuilding = isRebuilding;
        isRebuilding = true;
        try
        {
            TextureRebuilt?.Invoke(this);
        }
        finally
        {
            isRebuilding = wasRebuilding;
        }
    }

    private Entry? TryPlace(GlyphPicture picture, int size)
    {
        if (picture.Coverage.Length == 0)
            return new Entry(picture, Blank: true, size, default);
        // Once copied into the texture the coverage is not read again: the entries had kept every glyph's pixels a
        // second time, about a megabyte after a few days' play.
        return atlas.TryAdd(picture, out var corner)
            ? new Entry(picture with { Coverage = [] }, Blank: false, size, corner)
            : null;
    }

    // Texture coordinates follow the texture's size, so a glyph that stayed where it was stays right as it grows.
    private Glyph GlyphOf(Entry entry)
    {
        var picture = entry.Measures;
        if (entry.Blank)
            return new Glyph(entry.Size, picture.Advance, default, default, default, default);
        var extent = new Vector2(picture.Width, picture.Height);
        var min = new Vector2(picture.Left, picture.Top - picture.Height);
        var place = new Vector2(entry.Corner.X, entry.Corner.Y);
        var whole = new Vector2(Texture.Width, Texture.Height);
        return new Glyph(entry.Size, picture.Advance, min, min + extent, place / whole, (place + extent) / whole);
    }
}
