/*
 * Turns filled rectangles, pictures and wrapped text into quads, with a single draw for each Fill,
 * Picture or Write. AddQuad gathers corners in shared lists; Flush loads them into the one mesh,
 * draws it and empties the lists, so quads left unflushed would join the next draw and take its
 * material. Text first goes through Wrap, which leaves its lines in a shared list for Measure and
 * Write to read.
 */
using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Text;

namespace Orvelind.Engine.Overlays;

/// <summary>Draws the overlay's rectangles and wrapped text, in screen pixels.</summary>
internal sealed class OverlayPainter
{
    private readonly Mesh mesh = new();
    private readonly Material plain = new(Shader.Transparent, Texture.White);
    private readonly Material lettering = new(Shader.Transparent);
    private readonly Material picture = new(Shader.Transparent);
    private readonly Material opaquePicture = new(Shader.Opaque);
    private readonly List<Vector3> positions = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];
    /// <summary>
    /// Filled by the latest Wrap, as ranges into that call's text, so they hold only until the next
    /// Measure or Write.
    /// </summary>
    private readonly List<(Range Characters, float Width)> lines = [];

    public void Fill(Rect area, Color color)
    {
        AddQuad(area.Min, area.Max, Vector2.Zero, Vector2.One);
        Flush(plain, color);
    }

    public void Picture(Rect area, Texture texture, bool opaque)
    {
        AddQuad(area.Min, area.Max, Vector2.Zero, Vector2.One);
        var material = opaque ? opaquePicture : picture;
        material.MainTexture = texture;
        Flush(material, Color.White);
    }

    public Vector2 Measure(string text, DynamicFont font, int size, float width)
    {
        Wrap(text, font, size, width);
        var widest = 0f;
        foreach (var line in lines)
            widest = Math.Max(widest, line.Width);
        return new Vector2(MathF.Ceiling(widest), lines.Count * font.LineHeight * size / font.Size);
    }

    public void Write(Rect area, string text, DynamicFont font, int size, OverlayAlignment alignment, Color color)
    {
        // Share of the free space that goes before the text, on both axes: centred text 40 high in
        // an area 100 high starts 30 below the top.
        var slackShare = alignment == OverlayAlignment.Center ? 0.5f : 0;
        // Measure also fills the lines that the loop below reads, so it has to run first.
        var height = Measure(text, font, size, area.Width).Y;
        var baseline = area.YMax - (area.Height - height) * slackShare - font.Ascent * size / font.Size;
        foreach (var (characters, width) in lines)
        {
            var pen = new Vector2(area.X + (area.Width - width) * slackShare, baseline);
            foreach (var rune in text.AsSpan(characters).EnumerateRunes())
            {
                font.TryGetGlyph(rune.Value, size, out var glyph);
                // Only the quad snaps to whole pixels; the pen keeps its fraction, so rounding
                // errors do not add up along the line.
                AddQuad(Vector2.Round(pen) + glyph.Min, Vector2.Round(pen) + glyph.Max, glyph.UvMin, glyph.UvMax);
                pen.X += glyph.Advance;
            }
            baseline -= height / lines.Count;
        }
        lettering.MainTexture = font.Texture;
        Flush(lettering, color);
    }

    private static float WidthOf(ReadOnlySpan<char> text, DynamicFont font, int size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
            width += font.TryGetGlyph(rune.Value, size, out var glyph) ? glyph.Advance : 0;
        return width;
    }

    private void Wrap(string text, DynamicFont font, int size, float limit)
    {
        lines.Clear();
        var (start, lastSpace, width) = (0, -1, 0f);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ')
                lastSpace = i;
            if (text[i] == '\n')
            {
                EndLine(i, next: i + 1, i);
                continue;
            }
            if (char.IsLowSurrogate(text[i]))
                continue;
            var advance = WidthOf(text.AsSpan(i, char.IsSurrogatePair(text, i) ? 2 : 1), font, size);
            // A space may hang over the limit. Without i > start, a limit narrower than a glyph
            // would add an empty line before each character.
            if (width + advance > limit && i > start && text[i] != ' ')
            {
                // At 10 a character and a limit of 40, "ab cd" overflows at the d: the line
                // becomes 0..2, the next starts at 3, and width restarts at 10 for the c already
                // read. Without a space, the word is cut before i.
                var atSpace = lastSpace >= start;
                EndLine(atSpace ? lastSpace : i, next: atSpace ? lastSpace + 1 : i, i);
            }
            width += advance;
        }
        // Runs for an empty text too, which thus measures one line high and keeps Write from
        // dividing by zero lines.
        EndLine(text.Length, text.Length, text.Length);

        void EndLine(int end, int next, int readUpTo)
        {
            lines.Add((start..end, WidthOf(text.AsSpan(start..end), font, size)));
            start = next;
            width = next < readUpTo ? WidthOf(text.AsSpan(next..readUpTo), font, size) : 0;
        }
    }

    private void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        var first = positions.Count;
        positions.AddRange([new(min, 0), new(min.X, max.Y, 0), new(max, 0), new(max.X, min.Y, 0)]);
        uvs.AddRange([uvMin, new(uvMin.X, uvMax.Y), uvMax, new(uvMax.X, uvMin.Y)]);
        triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    private void Flush(Material material, Color color)
    {
        mesh.Clear();
        mesh.SetPositions(CollectionsMarshal.AsSpan(positions));
        mesh.SetUvs(CollectionsMarshal.AsSpan(uvs));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles));
        mesh.FillColor(color);
        Rendering.Draw(mesh, Matrix4x4.Identity, material);
        positions.Clear();
        uvs.Clear();
        triangles.Clear();
    }
}
