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

    /// <summary>How far a text has been typed.</summary>
    private readonly record struct TypeWriterEffect(int LookAhead, float StopRenderingAtIndex)
    {
        public static TypeWriterEffect For(PrintOptions options, int length)
        {
            var (lookAhead, progress) = (options.typeWriterLookahead, options.typeWriterProgress);
            return progress < 1
                ? new(lookAhead, Math.Max(progress, 0) * (length + lookAhead) - lookAhead - 1)
                : new(0, length);
        }

        public float VisibilityAt(int index) =>
            LookAhead < 0
                ? (index < StopRenderingAtIndex ? 1 : 0)
                : Maths.Clamp01(1 - (index - StopRenderingAtIndex) / (LookAhead + 1));
    }

    /// <summary>The pen and the extents of the one print that runs at a time.</summary>
    private sealed class PrintState
    {
        public PrintOptions options = new();
        public MeshData? meshData;
        public TypeWriterEffect effect;
        public float size;
        public float ascent;
        public float cursorX;
        public float cursorY;
        public float printedLastX;
        public float printedTotalX;
        public int index;
        public int vertIndexForCurrentLine;

        public float PrintedWidth => printedTotalX;
        public float PrintedHeight => size - cursorY;
        public bool CalcOnly => meshData == null;

        public void Reset(PrintOptions printOptions, float fontSize, float fontAscent, MeshData? buffer, int length)
        {
            (options, size, ascent, meshData) = (printOptions, fontSize, fontAscent, buffer);
            effect = TypeWriterEffect.For(options, length);
            cursorX = cursorY = printedLastX = printedTotalX = 0;
            index = vertIndexForCurrentLine = 0;
        }
    }
}
