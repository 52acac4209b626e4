using System.Text;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Text;

namespace CorvaneModules.BriskUi;

/// <summary>A font whose glyphs the engine draws on demand, at about the size at which they appear on screen.</summary>
[Authored]
public class UIDynamicFont : UIFont
{
    public const int measureSize = 20;

    public DynamicFont? engineFont;

    /// <summary>Moves the text up by this fraction of the font size.</summary>
    public float baselineAdjust;

    /// <summary>Makes the glyphs larger by this fraction.</summary>
    public float sizeModifier;

    /// <summary>The pixel sizes at which glyphs may be drawn, ascending; fewer sizes keep the texture smaller.</summary>
    public List<int> renderSizes = [];

    /// <summary>
    /// Hands each printed text to the engine whole, so that no pair of characters that makes one emoji is cut apart;
    /// otherwise the first <see cref="StringModifier.STRING_MAX_SIZE"/> characters go through one shared buffer.
    /// </summary>
    public bool requiresEmojiSafeEncoding;

    public Material? customMaterial;

    private static readonly char[] stringBuilderConverterString = new string(
        ' ',
        StringModifier.STRING_MAX_SIZE
    ).ToCharArray();

    /// <summary>Outlines are drawn as thickened glyphs, with round corners, instead of as eight shifted copies.</summary>
    public bool smoothOutlines;

    public override bool IsValid => engineFont != null;

    public override Material? Material
    {
        get
        {
            if (engineFont == null)
                return null;
            customMaterial ??= new Material(Shader.Font);
            customMaterial.MainTexture = engineFont.Texture;
            return customMaterial;
        }
    }

    public override float GetLineHeightFromFontSize(float fontSize) =>
        engineFont == null ? 0 : fontSize / engineFont.Size * engineFont.LineHeight;

    public override float GetAscentFromFontSize(float fontSize) =>
        engineFont == null ? 0 : (engineFont.Ascent / engineFont.LineHeight - baselineAdjust) * fontSize;

    /// <summary>The smallest render size that is large enough, or else the largest.</summary>
    public int RequestSize(float wantedSize)
    {
        foreach (var size in renderSizes)
        {
            if (size >= wantedSize)
                return size;
        }
        return renderSizes is [.., var largest] ? largest : measureSize;
    }

    public override void RequestCharactersInTexture(string text, MeshData? meshData) =>
        engineFont?.Request(text, measureSize);

    public override void DrawGlyphsAhead(ReadOnlySpan<char> text, float fontSize, float pixelsPerUnit, float thickness)
    {
        if (engineFont == null || fontSize <= 0)
            return;
        // Embedded sprites are printed from their atlas, and the engine has no glyph for them.
        if (text.IndexOfAnyInRange(PRIVATE_UNICODE_START, PRIVATE_UNICODE_END) >= 0)
            text = string.Concat(
                text.ToArray().Where(static ch => ch is < PRIVATE_UNICODE_START or > PRIVATE_UNICODE_END)
            );
        var rasterSize = RequestSize(fontSize * pixelsPerUnit);
        engineFont.DrawAhead(text, measureSize);
        engineFont.DrawAhead(text, rasterSize);
        if (thickness > 0 && smoothOutlines)
            engineFont.DrawAhead(text, rasterSize, thickness * rasterSize);
    }

    public override bool GetGlyphInfo(char ch, out GlyphInfo info, float fontSize, bool calcOnly) =>
        Look(ch, out info, fontSize, calcOnly ? measureSize : RequestSize(fontSize * PixelsPerUnit), thickness: 0);

    public override bool GetThickenedGlyphInfo(char ch, out GlyphInfo info, float fontSize, float thickness) =>
        smoothOutlines
            ? Look(ch, out info, fontSize, RequestSize(fontSize * PixelsPerUnit), thickness)
            : base.GetThickenedGlyphInfo(ch, out info, fontSize, thickness);

    public override Vector2 Print(StringBuilder text, float wantedSize, PrintOptions options, MeshData? meshData)
    {
        // All at once, so that the texture does not grow, and move the glyphs, halfway through the text.
        if (engineFont == null)
            return Vector2.Zero;
        var rasterSize = meshData == null ? measureSize : RequestSize(wantedSize * options.pixelsPerUnit);
        if (requiresEmojiSafeEncoding)
            engineFont.Request(text.ToString(), rasterSize);
        else
        {
            var count = StringModifier.CopyFromStringBuilder(stringBuilderConverterString, text);
            engineFont.Request(stringBuilderConverterString.AsSpan(0, count), rasterSize);
        }
        return base.Print(text, wantedSize, options, meshData);
    }

    private bool Look(char ch, out GlyphInfo info, float fontSize, int rasterSize, float thickness)
    {
        info = default;
        if (engineFont == null || !engineFont.TryGetGlyph(ch, rasterSize, out var glyph, thickness * rasterSize))
            return false;
        var scale = fontSize / glyph.Size * (1 + sizeModifier);
        var box = Rect.FromMinMax(glyph.Min * scale, glyph.Max * scale);
        info = new GlyphInfo(glyph.Advance * scale, box, Rect.FromMinMax(glyph.UvMin, glyph.UvMax))
        {
            bearing = glyph.Bearing * scale,
        };
        return true;
    }
}
