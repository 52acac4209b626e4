namespace CorvaneModules.BriskUi;

/// <summary>Takes a freshly printed text out of its buffer and writes it back in layers: shadow, outline, then the text.</summary>
/// <remarks>
/// An outline is eight shifted copies of each quad. Those show steps at every corner once the outline is bold,
/// so a font that can thicken its glyphs gives one smooth copy instead.
/// </remarks>
internal readonly ref struct TextEffects
{
    private static readonly MeshData printed = new();

    private readonly MeshData mesh;
    private readonly UIFont font;
    private readonly float fontSize;
    private readonly bool includeSprites;

    public TextEffects(MeshData mesh, UIFont font, float fontSize, bool includeSprites)
    {
        (this.mesh, this.font, this.fontSize, this.includeSprites) = (mesh, font, fontSize, includeSprites);
        printed.Clear();
        printed.verts.AddRange(mesh.verts);
        printed.uvs.AddRange(mesh.uvs);
        printed.colors.AddRange(mesh.colors);
        mesh.Clear();
    }

    private static int QuadCount => printed.verts.Count / 4;

    /// <summary>Gives the number of vertices added. With an outline, the shadow is that of the outlined glyph.</summary>
    public int AddShadow(Vector2 offset, Vector2? outline, Color tint)
    {
        var before = mesh.verts.Count;
        for (var quad = 0; quad < QuadCount; quad++)
        {
            if (TakesEffects(quad) && !(outline is { } width && TryAddThickened(quad, width, offset, tint)))
                AddCopy(quad, offset, tint);
        }
        return mesh.verts.Count - before;
    }

    /// <summary>Gives the number of vertices added.</summary>
    public int AddOutline(Vector2 width, Color tint)
    {
        var before = mesh.verts.Count;
        for (var quad = 0; quad < QuadCount; quad++)
        {
            if (!TakesEffects(quad) || TryAddThickened(quad, width, Vector2.Zero, tint))
                continue;
            foreach (var direction in UIShadowModifier.OutlineDirections)
                AddCopy(quad, direction * width, tint);
        }
        return mesh.verts.Count - before;
    }

    public void AddText()
    {
        for (var quad = 0; quad < QuadCount; quad++)
            AddCopy(quad, Vector2.Zero, tint: null);
    }

    private bool TakesEffects(int quad) => includeSprites || UIFont.PrintedQuads[quad].SubMesh == 0;

    private void AddCopy(int quad, Vector2 offset, Color? tint)
    {
        for (var i = 4 * quad; i < 4 * quad + 4; i++)
            mesh.AddVertex(
                printed.verts[i] + offset.WithZ(0),
                printed.uvs[i],
                tint is { } color ? Tinted(i, color) : printed.colors[i]
            );
        var subMesh = UIFont.PrintedQuads[quad].SubMesh;
        mesh.AddTrianglesForQuad(subMesh);
        mesh.numSubmeshes = Math.Max(mesh.numSubmeshes, subMesh + 1);
    }

    private bool TryAddThickened(int quad, Vector2 width, Vector2 offset, Color tint)
    {
        var (character, subMesh) = UIFont.PrintedQuads[quad];
        if (
            subMesh != 0
            || width.X != width.Y
            || fontSize <= 0
            || !font.GetThickenedGlyphInfo(character, out var thick, fontSize, width.X / fontSize)
            || !font.GetGlyphInfo(character, out var plain, fontSize, calcOnly: false)
        )
            return false;

        // Measured against the printed quad, which is larger than its glyph while it is being typed.
        var first = 4 * quad;
        var (min, max) = (printed.verts[first].XY() + offset, printed.verts[first + 2].XY() + offset);
        var swell = plain.width > 0 ? (max.X - min.X) / plain.width : 1;
        UIFont.AddGlyphQuad(
            mesh,
            thick,
            min + (thick.min - plain.min) * swell,
            max + (thick.max - plain.max) * swell,
            Tinted(first + 1, tint),
            Tinted(first, tint)
        );
        return true;
    }

    private static Color Tinted(int vertex, Color tint) => tint.WithAlpha(tint.A * tint.A * printed.colors[vertex].A);
}
