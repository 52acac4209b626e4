namespace CorvaneModules.BriskUi;

public abstract partial class UIFont
{
    /// <summary>Where and how a text is printed.</summary>
    public sealed class PrintOptions
    {
        /// <summary>The area to align in; only its size counts.</summary>
        public Rect rect;
        public Color colorTop = Color.White;
        public Color colorBottom = Color.White;
        public Alignment alignment;
        public VAlignment vAlignment;

        /// <summary>Over how many characters the typing fades in; -1 shows each at once.</summary>
        public int typeWriterLookahead = 1;
        public float typeWriterProgress = 1;
        public bool useEmbeddedSprites;

        /// <summary>How many pixels a font that draws its own glyphs spends on one unit.</summary>
        public float pixelsPerUnit = 1;
    }

    /// <summary>How far a text has been typed: characters before the stop show, the next few fade in.</summary>
    private readonly record struct TypeWriterEffect(int lookAhead, float amount, float stopRenderingAtIndex)
    {
        public static TypeWriterEffect For(PrintOptions options, int length)
        {
            var (lookAhead, progress) = (options.typeWriterLookahead, options.typeWriterProgress);
            if (progress >= 1)
                return new(0, progress, length);
            // From a little before the first character, so that it too fades in.
            var start = -(float)lookAhead / length;
            var amount = Maths.Lerp(start, 1, Maths.Clamp01(progress));
            return new(lookAhead, amount, amount * length - 1);
        }

        public float VisibilityAt(int index) =>
            lookAhead < 0
                ? (index < stopRenderingAtIndex ? 1 : 0)
                : Maths.Clamp01(1 - (index - stopRenderingAtIndex) / (lookAhead + 1));
    }

    /// <summary>The pen and the extents of the one print that runs at a time.</summary>
    private sealed class PrintState
    {
        public PrintOptions options = new();
        public MeshData? meshData;
        public TypeWriterEffect effect;
        public float size;
        public float ascent;

        // The font size itself, not the font's own line height, so that every font steps lines alike.
        public float lineHeight;
        public float cursorX;
        public float cursorY;
        public float printedLastX;
        public float printedTotalX;

        /// <summary>The bottom edge of the last glyph with ink.</summary>
        public float printedTotalY;
        public int index;
        public int vertIndexForCurrentLine;

        public float PrintedWidth => printedTotalX;
        public float PrintedHeight => lineHeight - cursorY;
        public bool CalcOnly => meshData == null;

        public void Reset(PrintOptions printOptions, float fontSize, float fontAscent, MeshData? buffer, int length)
        {
            (options, size, ascent, lineHeight, meshData) = (printOptions, fontSize, fontAscent, fontSize, buffer);
            effect = TypeWriterEffect.For(options, length);
            cursorX = cursorY = printedLastX = printedTotalX = printedTotalY = 0;
            index = vertIndexForCurrentLine = 0;
        }
    }
}
