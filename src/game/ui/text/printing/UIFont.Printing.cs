/*
 * Lays out a text glyph by glyph from the upper left, with y up, and either writes quads to a mesh
 * or only measures. Print resets the shared static state, sends each character to PrintGlyph or,
 * for a line break, to LineComplete, and shifts the finished vertices into the area at the end.
 * Because that state is shared, one print must end before the next begins. TextEffects later reads
 * PrintedQuads by quad number, so the list has to stay in step with the mesh.
 */
using System.Text;

namespace CorvaneModules.BriskUi;

public abstract partial class UIFont
{
    private static readonly PrintState state = new();

    /// <summary>What each quad of the latest print shows.</summary>
    internal static List<(char Character, int SubMesh)> PrintedQuads { get; } = [];

    /// <summary>The screen pixels that one unit of the latest print covers.</summary>
    private protected static float PixelsPerUnit => state.options.pixelsPerUnit;

    /// <summary>Writes a quad for each glyph, or only measures when there is no buffer, and gives the size of the text.</summary>
    public virtual Vector2 Print(StringBuilder text, float wantedSize, PrintOptions options, MeshData? meshData)
    {
        // Measuring leaves the list alone, so it still describes the last print that had a buffer;
        // an empty text with a buffer empties it.
        if (meshData != null)
            PrintedQuads.Clear();
        if (!IsValid || text.Length == 0)
            return Vector2.Zero;

        state.Reset(options, wantedSize, GetAscentFromFontSize(wantedSize), meshData, text.Length);
        foreach (var chunk in text.GetChunks())
        foreach (var character in chunk.Span)
        {
            if (character == '\n')
                LineComplete(moveCursor: true);
            else
                PrintGlyph(character);
            // Counts line breaks and missing glyphs too, since the typing effect was scaled to the
            // full text length.
            state.index++;
        }
        // The last line has no break to align it. The cursor stays put so the height counts that
        // line once: at size 20 with spacing 0.1, two lines give 20 + 22 = 42.
        LineComplete(moveCursor: false);
        AlignEverythingVertically(state.PrintedHeight, options.vAlignment);
        return new Vector2(state.PrintedWidth, state.PrintedHeight);
    }

    private void LineComplete(bool moveCursor)
    {
        // The width ends at the last glyph with ink, so trailing spaces don't push the line aside.
        AlignCurrentLineHorizontally(state.printedLastX, state.options.alignment);
        if (!moveCursor)
            return;
        state.cursorX = state.printedLastX = 0;
        state.cursorY -= state.lineHeight * (1 + lineSpacingModifier);
        state.vertIndexForCurrentLine = state.meshData?.verts.Count ?? 0;
    }

    private void PrintGlyph(char character)
    {
        if (!TryGetGlyphInfo(character, out var glyph, state.size, state.CalcOnly, state.options.useEmbeddedSprites))
            return;
        var pen = new Vector2(state.cursorX, state.cursorY - state.ascent);
        if (glyph.width > 0)
        {
            state.printedLastX = pen.X + glyph.max.X;
            state.printedTotalX = Math.Max(state.printedTotalX, state.printedLastX);
            state.printedTotalY = pen.Y + glyph.min.Y;
        }
        state.cursorX += glyph.advance;

        var visibility = state.effect.VisibilityAt(state.index);
        // The extents are already updated here, so the measured size stays the same while the text
        // is being typed.
        if (state.meshData is not { } mesh || visibility == 0)
            return;

        var top = glyph.ignoreColor ? Color.White.WithAlpha(state.options.colorTop.A) : state.options.colorTop;
        var bottom = glyph.ignoreColor ? top : state.options.colorBottom;
        var (min, max) = (pen + glyph.min, pen + glyph.max);
        ApplyTypeWriterEffect(ref min, ref max, ref top, ref bottom, visibility);
        AddGlyphQuad(mesh, glyph, min, max, top, bottom);
        PrintedQuads.Add((character, glyph.subMesh));
    }

    /// <summary>
    /// Fades a glyph that is being typed in by its visibility, and swells it about its centre: it starts at twice its
    /// size and shrinks into place while it appears.
    /// </summary>
    private static void ApplyTypeWriterEffect(
        ref Vector2 min,
        ref Vector2 max,
        ref Color top,
        ref Color bottom,
        float visibilityFactor
    )
    {
        (top, bottom) = (top.WithAlpha(top.A * visibilityFactor), bottom.WithAlpha(bottom.A * visibilityFactor));
        // At visibility 0.5 a glyph 10 wide grows by 2.5 on each side, to 15.
        var swell = (1 - visibilityFactor) * (max - min) / 2;
        (min, max) = (min - swell, max + swell);
    }

    /// <summary>Adds a quad in the order of text: lower left, upper left, upper right, lower right.</summary>
    internal static void AddGlyphQuad(
        MeshData mesh,
        in GlyphInfo glyph,
        Vector2 min,
        Vector2 max,
        Color top,
        Color bottom
    )
    {
        // TextEffects relies on this order: it takes the first and third vertices as min and max,
        // and the second for the top colour.
        mesh.AddVertex(new(min, 0), glyph.uvBottomLeft, bottom);
        mesh.AddVertex(new(min.X, max.Y, 0), glyph.uvTopLeft, top);
        mesh.AddVertex(new(max, 0), glyph.uvTopRight, top);
        mesh.AddVertex(new(max.X, min.Y, 0), glyph.uvBottomRight, bottom);
        mesh.AddTrianglesForQuad(glyph.subMesh);
        mesh.numSubmeshes = Math.Max(mesh.numSubmeshes, glyph.subMesh + 1);
    }

    private static void AlignCurrentLineHorizontally(float lineWidth, Alignment alignment) =>
        Shift(
            state.vertIndexForCurrentLine,
            new Vector3((state.options.rect.Width - lineWidth) * alignment.Share(), 0, 0)
        );

    /// <summary>
    /// Moves everything from vertex 0, so the buffer must hold only this print. A height of 42 in
    /// an area of 100 with a share of 0.5 moves the text down by 29.
    /// </summary>
    private static void AlignEverythingVertically(float height, VAlignment alignment) =>
        Shift(0, new Vector3(0, (height - state.options.rect.Height) * alignment.Share(), 0));

    private static void Shift(int firstVertex, Vector3 offset)
    {
        if (state.meshData == null)
            return;
        foreach (ref var vertex in state.meshData.Positions[firstVertex..])
            vertex += offset;
    }
}
