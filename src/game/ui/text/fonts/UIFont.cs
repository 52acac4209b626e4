using BriskUI.Scripts.Internal;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>A source of glyphs at any size, and of small atlas pictures that are printed like characters.</summary>
public abstract partial class UIFont : Asset, IGlyphAdvanceProvider
{
    public const char PRIVATE_UNICODE_START = '\uE000';
    public const char PRIVATE_UNICODE_END = '\uF8FF';
    public const float MAX_FONT_SIZE = 1000;

    /// <summary>The sprite at position i is printed for the i-th private-use character.</summary>
    [Authored]
    public List<EmbeddedSprite> embeddedSprites = [];

    /// <summary>Extra room between lines, as a fraction of the font size.</summary>
    [Authored]
    public float lineSpacingModifier;

    // The one-character text that stands for each embedded sprite, made once rather than on every conversion.
    private string[] embeddedSpritesSymbolStringCache = [];

    public abstract Material? Material { get; }

    public abstract bool IsValid { get; }

    /// <param name="ch">The character.</param>
    /// <param name="info">All zero when the font has no such glyph.</param>
    /// <param name="fontSize">The size that the measures are wanted for.</param>
    /// <param name="calcOnly">The glyph is only measured, so its picture need not be sharp.</param>
    public abstract bool GetGlyphInfo(char ch, out GlyphInfo info, float fontSize, bool calcOnly);

    public abstract float GetAscentFromFontSize(float fontSize);

    public abstract float GetLineHeightFromFontSize(float fontSize);

    /// <summary>Has the characters ready for measuring.</summary>
    public virtual void RequestCharactersInTexture(string text, MeshData? meshData) { }

    /// <summary>
    /// Starts drawing, on other threads, the glyphs that printing the text at that size will ask for, in a font that
    /// draws them on demand: those for measuring it and those for showing it, and, with a thickness (a fraction of the
    /// font size), the thickened ones of its outline.
    /// </summary>
    public virtual void DrawGlyphsAhead(
        ReadOnlySpan<char> text,
        float fontSize,
        float pixelsPerUnit,
        float thickness
    ) { }

    /// <summary>A glyph thickened all round by a fraction of the font size, for fonts that can draw one.</summary>
    public virtual bool GetThickenedGlyphInfo(char ch, out GlyphInfo info, float fontSize, float thickness)
    {
        info = default;
        return false;
    }

    /// <summary>
    /// Like <see cref="GetGlyphInfo"/>, but also knows the embedded sprites. Without <paramref name="sprites"/>, as for
    /// a label that shows what a player wrote, a private-use character is a character like any other.
    /// </summary>
    public bool TryGetGlyphInfo(char ch, out GlyphInfo info, float fontSize, bool calcOnly, bool sprites = true)
    {
        if (!sprites || ch is < PRIVATE_UNICODE_START or >= PRIVATE_UNICODE_END)
            return GetGlyphInfo(ch, out info, fontSize, calcOnly);
        var index = ch - PRIVATE_UNICODE_START;
        return index < embeddedSprites.Count
            ? embeddedSprites[index].GetEmbeddedSpriteInfo(out info, fontSize, this)
            : GetGlyphInfo('?', out info, fontSize, calcOnly);
    }

    public virtual float GetWidth(char glyph, float fontSize) =>
        TryGetGlyphInfo(glyph, out var info, fontSize, calcOnly: true) ? info.advance : 0;

    /// <summary>Material 0 draws the glyphs, material 1 the embedded sprites.</summary>
    public bool GetMaterials(int index, out Material? material)
    {
        var forSprites = index == 1 && embeddedSprites.Count > 0;
        material =
            index == 0 ? Material
            : forSprites ? UIProjectSettings.Get()?.defaultAtlas?.spriteMaterial
            : null;
        return index == 0 || forSprites;
    }

    public void ConvertSpriteEncodingToUnicode(ref string text)
    {
        if (embeddedSpritesSymbolStringCache.Length != embeddedSprites.Count)
            embeddedSpritesSymbolStringCache =
            [
                .. Enumerable
                    .Range(0, embeddedSprites.Count)
                    .Select(i => ((char)(PRIVATE_UNICODE_START + i)).ToString()),
            ];
        for (var i = 0; i < embeddedSprites.Count; i++)
        {
            var encoding = embeddedSprites[i].encoding;
            if (encoding.Length > 0 && text.Contains(encoding, StringComparison.Ordinal))
                text = text.Replace(encoding, embeddedSpritesSymbolStringCache[i], StringComparison.Ordinal);
        }
    }

    /// <summary>Rebuilds every label in the scene that uses this font.</summary>
    public void MarkAsDirty()
    {
        foreach (var label in SceneLoop.FindAll<UILabel>())
        {
            if (label.font == null || !label.font.DrawsWith(this))
                continue;
            label.MarkMaterialsDirty();
            label.MarkAsChanged();
        }
    }

    private protected virtual bool DrawsWith(UIFont font) => font == this;
}
