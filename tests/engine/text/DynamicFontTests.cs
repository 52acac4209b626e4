/*
 * Drives DynamicFont through Request, TryGetGlyph, DrawAhead and MakeRoom, and checks where glyphs
 * land in its texture and how often they are drawn. The tests turn a glyph's UV corners into
 * texture pixels by multiplying by the texture's current size, so a place can be compared before
 * and after the texture grows. Small typefaces nested in the class count their draws, fail, hold a
 * thread or lack characters, which makes the font's caching and threading visible. TextureRebuilt
 * and MakeRoomInAll are static and reach other fonts too, so each handler is removed as soon as
 * the calls it watches are over.
 */
using Orvelind.Engine.Text;

namespace Orvelind.Engine.Tests;

public sealed class DynamicFontTests
{
    [Fact]
    public void AFullTextureGrowsAnnouncesItAndStillHoldsEveryGlyph()
    {
        var font = new DynamicFont("Blocks", []);
        // Ninety codes from '!' (33) to 'z' (122), so no space or control character is among them.
        var text = string.Concat(Enumerable.Range('!', 90).Select(code => (char)code));
        var rebuilds = 0;
        // A named local function, so that the same handler can be taken off the static event
        // again.
        void Count(DynamicFont rebuilt) => rebuilds++;

        DynamicFont.TextureRebuilt += Count;
        font.Request(text, 200);
        DynamicFont.TextureRebuilt -= Count;

        // At least one rebuild shows that the texture grew; at most four shows that growth is not
        // announced glyph by glyph, which could give up to 90.
        Assert.InRange(rebuilds, 1, 4);
        List<Rect> places = [];
        foreach (var character in text)
        {
            Assert.True(font.TryGetGlyph(character, 200, out var glyph));
            // UVs are fractions of the texture, so they must be scaled by the size it has after
            // the last growth, not by one read earlier.
            var place = Rect.FromMinMax(glyph.UvMin * font.Texture.Size, glyph.UvMax * font.Texture.Size);
            Assert.Equal(glyph.Max - glyph.Min, place.Size);
            // The rectangle's first pixel is solid and the first one past its right edge is empty:
            // the glyph fills its place, and nothing touches it on that side.
            Assert.Equal(255, font.Texture.GetPixel((int)place.X, (int)place.Y).A);
            Assert.Equal(0, font.Texture.GetPixel((int)place.XMax, (int)place.Y).A);
            // Each place is held against those before it, so every pair is compared once.
            Assert.DoesNotContain(places, place.Overlaps);
            places.Add(place);
        }
    }

    [Fact]
    public void GrowingKeepsEveryGlyphWhereItWasAndDrawsOnlyTheNewOnes()
    {
        var typeface = new CountedPatterns();
        var font = new DynamicFont("Patterns", typeface);
        var small = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";
        font.Request(small, 40);
        // Places and pixels are read before the large request, because the growth it causes is
        // what they are compared across.
        var before = small.ToDictionary(character => character, character => PixelsOf(font, character, 40));
        var firstSize = font.Texture.Size;

        var rebuilds = 0;
        void Count(DynamicFont rebuilt) => rebuilds++;
        DynamicFont.TextureRebuilt += Count;
        font.Request(string.Concat(Enumerable.Range('!', 90).Select(code => (char)code)), 200);
        DynamicFont.TextureRebuilt -= Count;

        Assert.InRange(rebuilds, 1, 4);
        Assert.NotEqual(firstSize, font.Texture.Size);
        foreach (var character in small)
        {
            var (place, pixels) = PixelsOf(font, character, 40);
            Assert.Equal(before[character].Place, place);
            Assert.Equal(before[character].Pixels, pixels);
        }
        // 26 small glyphs and 90 large ones make 116 draws. The letters in both requests count
        // twice because their sizes differ; a glyph drawn again after growth would push the count
        // higher.
        Assert.Equal(small.Length + 90, typeface.Drawn);
    }

    [Fact]
    public void MakingRoomGrowsOnlyATextureWhoseRowsAreNearlyTakenUntilItHasRowsAgain()
    {
        // Glyphs of three sizes take three shelves, 392 of the 512 rows, and leave the texture as it was.
        var full = new DynamicFont("Full", new CountedPatterns());
        // The pictures are 140, 126 and 112 pixels high (seven tenths of the size). With 392 rows
        // taken 120 are left, just under a quarter of 512, which is 128.
        full.Request("A", 200);
        full.Request("B", 180);
        full.Request("C", 160);
        var roomy = new DynamicFont("Roomy", new CountedPatterns());
        roomy.Request("ABC", 40);
        Assert.Equal((512f, 512f), (full.Texture.Size.X, full.Texture.Size.Y));
        // The sizes step down with the index, 200, 180 and 160, to match the requests above;
        // another size would be another glyph.
        var before = "ABC".Select((character, i) => PixelsOf(full, character, 200 - i * 20)).ToList();

        List<DynamicFont> rebuilt = [];
        void Note(DynamicFont font) => rebuilt.Add(font);
        DynamicFont.TextureRebuilt += Note;
        DynamicFont.MakeRoomInAll(0.25f);
        // Asked directly after the call for all fonts, while the handler is still on: a second
        // growth would show both in this result and in the list.
        var again = full.MakeRoom(0.25f);
        DynamicFont.TextureRebuilt -= Note;

        // Wider first, which leaves the rows as few, then taller; announced once, and every glyph where it was.
        Assert.Equal((1024f, 1024f), (full.Texture.Size.X, full.Texture.Size.Y));
        Assert.Equal((512f, 512f), (roomy.Texture.Size.X, roomy.Texture.Size.Y));
        // Fonts of other tests may still be alive, and be given room too.
        Assert.Single(rebuilt, font => font == full);
        Assert.DoesNotContain(roomy, rebuilt);
        Assert.False(again);
        for (var i = 0; i < 3; i++)
        {
            var (place, pixels) = PixelsOf(full, "ABC"[i], 200 - i * 20);
            Assert.Equal(before[i].Place, place);
            Assert.Equal(before[i].Pixels, pixels);
        }
    }

    /// <summary>
    /// Glyphs drawn ahead on other threads are packed where and as they would have been drawn on the font's own, each
    /// drawn once; a typeface that draws on one thread only is drawn on no other.
    /// </summary>
    [Fact]
    public void GlyphsDrawnAheadArePackedAsIfDrawnWhenAskedAndEachIsDrawnOnce()
    {
        const string Text = "Hello, garden!";
        // Must be made on the test's own thread, because it remembers its maker's thread and
        // counts the draws made there.
        var typeface = new ThreadedPatterns();
        var ahead = new DynamicFont("Ahead", typeface);
        var patterns = new CountedPatterns();
        var asked = new DynamicFont("Asked", patterns);

        ahead.DrawAhead(Text, 40);
        ahead.DrawAhead(Text, 40, thickness: 3);
        asked.DrawAhead(Text, 40);
        // Twelve characters, plain and thickened.
        Assert.True(SpinWait.SpinUntil(() => typeface.Drawn == 24, TimeSpan.FromSeconds(10)));
        // CountedPatterns does not say that it draws on any thread, so drawing ahead must leave it
        // untouched until its glyphs are asked for.
        Assert.Equal(0, patterns.Drawn);
        // Both fonts are asked in the same order, the plain glyphs first and then the thickened
        // ones, because places and whole textures are compared afterwards.
        foreach (var font in (DynamicFont[])[ahead, asked])
        {
            font.Request(Text, 40);
            foreach (var character in Text)
                font.TryGetGlyph(character, 40, out _, thickness: 3);
        }

        // Still 24, and none on this thread: asking used the pictures made ahead. The repeated 'e'
        // and 'l' of the text add no draws.
        Assert.Equal((24, 0), (typeface.Drawn, typeface.DrawnOnThisThread));
        foreach (var thickness in (float[])[0, 3])
        foreach (var character in Text)
        {
            Assert.True(ahead.TryGetGlyph(character, 40, out var drawnAhead, thickness));
            Assert.True(asked.TryGetGlyph(character, 40, out var drawnWhenAsked, thickness));
            Assert.Equal(drawnWhenAsked, drawnAhead);
        }
        Assert.Equal(asked.Texture.Picture.Pixels, ahead.Texture.Picture.Pixels);
    }

    [Fact]
    public void AGlyphThatFailsToDrawAheadFailsWhereItIsAskedForAndTheOthersAreKept()
    {
        // The character converts to its code point, which is what Draw compares with.
        var typeface = new ThreadedPatterns { Failing = 'x' };
        var font = new DynamicFont("Failing", typeface);

        font.DrawAhead("axb", 40);
        // Two and not three, because the failing glyph throws before it is counted.
        Assert.True(SpinWait.SpinUntil(() => typeface.Drawn == 2, TimeSpan.FromSeconds(10)));

        Assert.True(font.TryGetGlyph('a', 40, out _));
        // Assert.Throws wants exactly this type, so the typeface's own exception has to come out,
        // not one wrapped by a task.
        Assert.Equal("No x here.", Assert.Throws<InvalidDataException>(() => font.TryGetGlyph('x', 40, out _)).Message);
        Assert.True(font.TryGetGlyph('b', 40, out _));
        Assert.Equal((2, 0), (typeface.Drawn, typeface.DrawnOnThisThread));
    }

    // A thread of the pool that a busy machine stops inside a glyph holds nothing up: the font's thread draws it too.
    [Fact]
    public void AGlyphThatThePoolIsStillDrawingIsDrawnWhereItIsAskedForWithoutWaiting()
    {
        using var release = new ManualResetEventSlim();
        var typeface = new HeldOffThisThread(release);
        var font = new DynamicFont("Held", typeface);

        // The order matters: only once Entered is set does the typeface let further pool threads
        // through, and the task started below runs on one.
        font.DrawAhead("a", 40);
        Assert.True(typeface.Entered.Wait(TimeSpan.FromSeconds(10)));
        var asked = Task.Run(() => font.TryGetGlyph('a', 40, out _));
        // The five seconds are shorter than the twenty for which the typeface holds its thread, so
        // a font that waited for it would be caught here.
        var answered = asked.Wait(TimeSpan.FromSeconds(5));
        // Released before the assertions, so that a failing one does not leave the pool's thread
        // held.
        release.Set();

        Assert.True(answered, "The font's thread waited for the pool's drawing.");
        Assert.True(asked.Result);
    }

    private sealed class HeldOffThisThread(ManualResetEventSlim release) : ITypeface
    {
        private readonly BlockTypeface blocks = new();

        public ManualResetEventSlim Entered { get; } = new();
        public float Ascent => blocks.Ascent;
        public float LineHeight => blocks.LineHeight;
        public bool DrawsOnAnyThread => true;

        public GlyphPicture? Draw(int codePoint, int size, float thickness = 0)
        {
            // Holds a pool thread that comes before Entered is set; later calls draw at once,
            // whatever thread they are on.
            if (Thread.CurrentThread.IsThreadPoolThread && !Entered.IsSet)
            {
                Entered.Set();
                release.Wait(TimeSpan.FromSeconds(20));
            }
            return blocks.Draw(codePoint, size, thickness);
        }
    }

    // The glyph's rectangle in texture pixels, and the opacities inside it.
    private static (Rect Place, byte[] Pixels) PixelsOf(DynamicFont font, char character, int size)
    {
        Assert.True(font.TryGetGlyph(character, size, out var glyph));
        var place = Rect.FromMinMax(glyph.UvMin * font.Texture.Size, glyph.UvMax * font.Texture.Size);
        // Row by row, with the right and bottom edges left out, so equal arrays mean equal
        // pictures only together with the place.
        List<byte> pixels = [];
        for (var y = (int)place.Y; y < (int)place.YMax; y++)
        for (var x = (int)place.X; x < (int)place.XMax; x++)
            pixels.Add(font.Texture.GetPixel(x, y).A);
        return (place, [.. pixels]);
    }

    /// <summary>
    /// A Thai letter and an unassigned code point get a box; a zero width joiner, a variation
    /// selector, a no-break space and a private use code get no glyph.
    /// </summary>
    [Theory]
    [InlineData('\u0e01', true)]
    [InlineData('\u0378', true)]
    [InlineData('\u200d', false)]
    [InlineData('\ufe0f', false)]
    [InlineData('\u00a0', false)]
    [InlineData('\ue001', false)]
    public void ACharacterThatNoFontHasIsABoxUnlessItIsInvisible(char missing, bool boxed)
    {
        var font = new DynamicFont("Latin", new OnlyTheLetterA());
        Assert.True(font.TryGetGlyph('A', 40, out var letter));
        Assert.Equal(boxed, font.TryGetGlyph(missing, 40, out var box));
        if (!boxed)
            return;
        // The box is measured against a real letter of the same size: its advance may be at most
        // twice that of 'A', and it must rise above half of the 40 and not go below zero.
        Assert.InRange(box.Advance, 10, letter.Advance * 2);
        Assert.True(box.Max.Y > 20 && box.Min.Y >= 0);

        // Hollow: its edge is drawn and its middle is not; an outline grows it on every side.
        var place = Rect.FromMinMax(box.UvMin * font.Texture.Size, box.UvMax * font.Texture.Size);
        Assert.Equal(255, font.Texture.GetPixel((int)place.X + 1, (int)place.Center.Y).A);
        Assert.Equal(0, font.Texture.GetPixel((int)place.Center.X, (int)place.Center.Y).A);
        Assert.True(font.TryGetGlyph(missing, 40, out var thick, thickness: 3));
        // A thickness of 3 is added on both sides, so width and height each grow by 6.
        Assert.Equal(box.Max - box.Min + new Vector2(6), thick.Max - thick.Min);
    }

    // Each glyph's opacities depend on its character and place, so that a glyph that moved or changed shows.
    private sealed class CountedPatterns : ITypeface
    {
        public int Drawn { get; private set; }
        public float Ascent => 0.8f;
        public float LineHeight => 1;

        public GlyphPicture Draw(int codePoint, int size, float thickness = 0)
        {
            Drawn++;
            // Multiplied before dividing, since these are integers: size 40 gives 16 by 28, size
            // 200 gives 80 by 140. Thickness changes nothing here.
            var (width, height) = (size * 2 / 5, size * 7 / 10);
            var coverage = new byte[width * height];
            // Values run from 1 to 250, never 0, so a glyph's pixel cannot be mistaken for empty
            // texture. 'A' (65) starts with 1 + 455 % 250 = 206 and goes on with 219; 'B' starts
            // with 213.
            for (var i = 0; i < coverage.Length; i++)
                coverage[i] = (byte)(1 + (codePoint * 7 + i * 13) % 250);
            return new GlyphPicture(size / 2f, 0, height, width, height, coverage);
        }
    }

    /// <summary>The same patterns, drawn on any thread, counting those drawn on the thread that made it.</summary>
    private sealed class ThreadedPatterns : ITypeface
    {
        private readonly CountedPatterns patterns = new();
        private readonly int madeOn = Environment.CurrentManagedThreadId;
        /// <summary>
        /// Plain fields and not properties, because Interlocked and Volatile need a reference to
        /// them: pool threads add while the test's thread polls.
        /// </summary>
        private int drawn;
        private int drawnOnThisThread;

        public int Drawn => Volatile.Read(ref drawn);
        public int DrawnOnThisThread => Volatile.Read(ref drawnOnThisThread);
        /// <summary>
        /// Null, when not set, equals no code point, so nothing fails.
        /// </summary>
        public int? Failing { get; init; }
        public float Ascent => patterns.Ascent;
        public float LineHeight => patterns.LineHeight;
        public bool DrawsOnAnyThread => true;

        public GlyphPicture Draw(int codePoint, int size, float thickness = 0)
        {
            if (codePoint == Failing)
                throw new InvalidDataException($"No {char.ConvertFromUtf32(codePoint)} here.");
            // Counted before the total, so a test that has seen the total reach its number also
            // sees the draws of its own thread.
            if (Environment.CurrentManagedThreadId == madeOn)
                Interlocked.Increment(ref drawnOnThisThread);
            Interlocked.Increment(ref drawn);
            // The patterns' own count is not safe on several threads, and is not read.
            lock (patterns)
                return patterns.Draw(codePoint, size, thickness);
        }
    }

    private sealed class OnlyTheLetterA : ITypeface
    {
        private readonly BlockTypeface blocks = new();

        public float Ascent => blocks.Ascent;
        public float LineHeight => blocks.LineHeight;

        /// <summary>
        /// Null says that the typeface has no such glyph, which leaves the font to choose between a
        /// box and nothing.
        /// </summary>
        public GlyphPicture? Draw(int codePoint, int size, float thickness = 0) =>
            codePoint == 'A' ? blocks.Draw(codePoint, size, thickness) : null;
    }
}
