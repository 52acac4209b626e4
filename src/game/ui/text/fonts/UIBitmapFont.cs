/*
 * Turns a table of pixel glyphs into the boxes and texture coordinates that printing needs. The
 * picture lies either in the font's own material or in an atlas sprite, which ResolveSprite finds
 * on first use and caches until Refresh clears it. Finding it also sets the picture's place in the
 * texture and may trim the glyphs. Most properties read and write the last font in the chain of
 * replacements, reached through Final, and changes that alter the print mark that font dirty.
 */
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>A font cut out of a picture, which may be a sprite of an atlas; it can forward everything to a replacement.</summary>
[Authored]
public class UIBitmapFont : UIFont
{
    private Material? mMat;

    private Rect mUVRect = Rect.Unit;

    private BMFont mFont = new();

    private int mSpacingX;

    private int mSpacingY;

    private int mStretchingX;

    private int mStretchingY;

    private UIAtlas? mAtlas;

    private UIBitmapFont? mReplacement;

    private float mItalicFactor = 0.1f;

    private bool mUppercaseOnly;

    private float mDefaultSize;

    private float mBaselineAdjust;

    [NotAuthored]
    private UIAtlas.Sprite? mSprite;

    /// <summary>
    /// Setting the font itself counts as null. If A forwards to B and B is then given A, A's link
    /// is cleared first, leaving only B to A.
    /// </summary>
    public UIBitmapFont? replacement
    {
        get => mReplacement;
        set
        {
            if (value == this)
                value = null;
            // Break the way back, however long, or following the chain would never end.
            for (var link = value; link != null; link = link.mReplacement)
            {
                if (link.mReplacement == this)
                    link.replacement = null;
            }
            if (value == mReplacement)
                return;
            mReplacement = value;
            MarkAsDirty();
        }
    }

    /// <summary>Taking the atlas away keeps its material and the picture's place in it.</summary>
    public UIAtlas? atlas
    {
        get => Final.mAtlas;
        set
        {
            if (value == atlas)
                return;
            // Read while the atlas is still set, because both values come from it.
            if (value == null)
                (Final.mMat, Final.mUVRect) = (Material, uvRect);
            Final.mAtlas = value;
            Refresh();
        }
    }

    public BMFont bmFont => Final.mFont;
    /// <summary>
    /// At least 1, since GetGlyphInfo divides by it.
    /// </summary>
    public int texWidth => Math.Max(bmFont.texWidth, 1);
    public int texHeight => Math.Max(bmFont.texHeight, 1);
    public Texture? texture => Material?.MainTexture;
    public float size => defaultSize > 0 ? defaultSize : bmFont.charSize;
    public float nativeSize => mReplacement?.size ?? mFont.charSize;

    public string spriteName
    {
        get => bmFont.spriteName;
        set
        {
            if (value == spriteName)
                return;
            bmFont.spriteName = value;
            Refresh();
        }
    }

    /// <summary>The atlas sprite that holds the picture, found by the table's sprite name or else by the font's own name.</summary>
    public UIAtlas.Sprite? sprite => Final.ResolveSprite();

    /// <summary>Where the picture lies in its texture; an atlas sprite decides this by itself.</summary>
    public Rect uvRect
    {
        // The lookup runs first for its side effect: it writes mUVRect when it finds the sprite.
        get
        {
            Final.ResolveSprite();
            return Final.mUVRect;
        }
        // Ignored while there is a sprite, whose lookup sets the rectangle.
        set
        {
            if (sprite == null)
                Change(ref Final.mUVRect, value);
        }
    }

    public int horizontalSpacing
    {
        get => Final.mSpacingX;
        set => Change(ref Final.mSpacingX, value);
    }

    public int verticalSpacing
    {
        get => Final.mSpacingY;
        set => Change(ref Final.mSpacingY, value);
    }

    public int horizontalStretching
    {
        get => Final.mStretchingX;
        set => Change(ref Final.mStretchingX, value);
    }

    public int verticalStretching
    {
        get => Final.mStretchingY;
        set => Change(ref Final.mStretchingY, value);
    }

    public float defaultSize
    {
        get => Final.mDefaultSize;
        set => Change(ref Final.mDefaultSize, value);
    }

    public float baselineAdjust
    {
        get => Final.mBaselineAdjust;
        set => Change(ref Final.mBaselineAdjust, value);
    }

    public float italicFactor
    {
        get => Final.mItalicFactor;
        // A write is ignored while there is a replacement, and marks nothing dirty.
        set => mItalicFactor = mReplacement == null ? value : mItalicFactor;
    }

    public bool upperCaseOnly
    {
        get => Final.mUppercaseOnly;
        set => mUppercaseOnly = mReplacement == null ? value : mUppercaseOnly;
    }

    public override Material? Material => atlas != null ? atlas.spriteMaterial : Final.mMat;

    /// <summary>
    /// A positive charSize matters because the ascent and the glyph scale are divided by it.
    /// </summary>
    public override bool IsValid => bmFont.charSize > 0 && Material != null;

    /// <summary>
    /// The recursion ends because the replacement setter breaks loops.
    /// </summary>
    private UIBitmapFont Final => mReplacement?.Final ?? this;

    public void SetMaterial(Material? material)
    {
        if (atlas == null)
            Change(ref Final.mMat, material);
    }

    /// <summary>
    /// With a baseOffset of 24 and a charSize of 32, font size 16 has an ascent of 12.
    /// </summary>
    public override float GetAscentFromFontSize(float fontSize) => bmFont.baseOffset * fontSize / bmFont.charSize;

    public override float GetLineHeightFromFontSize(float fontSize) => fontSize;

    public override bool GetGlyphInfo(char ch, out GlyphInfo info, float fontSize, bool calcOnly)
    {
        info = default;
        if (bmFont.GetGlyph(ch) is not { } glyph)
            return false;

        // Read before the glyph's box is, because the lookup may trim the glyphs in place, this
        // one included.
        var picture = uvRect;
        var scale = fontSize / bmFont.charSize;
        var extent = new Vector2(glyph.width, glyph.height);
        // The lower left corner, measured up from the baseline: with a baseOffset of 24, a glyph
        // 18 high that starts 6 below the line's top gets 0 and stands on the baseline.
        var corner = new Vector2(glyph.offsetX, bmFont.baseOffset - glyph.offsetY - glyph.height);
        // The share of the texture that one pixel of the table covers.
        var texel = picture.Size / new Vector2(texWidth, texHeight);
        // The table counts y down from the picture's top and texture coordinates run up, so the
        // glyph's lower edge lies y plus height below the top.
        var uvCorner = picture.TopLeft() + texel * new Vector2(glyph.x, -glyph.y - glyph.height);
        info = new GlyphInfo(
            glyph.advance * scale,
            new Rect(corner * scale, extent * scale),
            new Rect(uvCorner, extent * texel)
        );
        return true;
    }

    /// <summary>Cuts the glyphs down to what is left of the picture after the atlas has trimmed its margins.</summary>
    public void Trim()
    {
        if (sprite is not { } trimmed || atlas?.texture is not { } page)
            return;
        // Glyphs are placed relative to the picture's corner, so the kept box is too. If the
        // picture starts at 100 and 104 to 160 is kept, the limits are 4 and 60, and a glyph at 0
        // that is 10 wide becomes one at 4 that is 6 wide.
        var whole = UIMath.ConvertToPixels(uvRect, page.Width, page.Height, round: true);
        var kept = UIMath.ConvertToPixels(atlas.ToTexCoords(trimmed.outer, page), page.Width, page.Height, round: true);
        var (min, max) = (kept.Min - whole.Min, kept.Max - whole.Min);
        bmFont.Trim((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    /// <summary>Looks the picture up again and rebuilds the labels, after a change to the atlas.</summary>
    internal void Refresh()
    {
        // Forces the next use to search the atlas again.
        Final.mSprite = null;
        Final.MarkAsDirty();
    }

    /// <summary>
    /// True for this font and for those further along its chain.
    /// </summary>
    private protected override bool DrawsWith(UIFont font) => font == this || mReplacement?.DrawsWith(font) == true;

    private UIAtlas.Sprite? ResolveSprite()
    {
        if (mSprite != null || mAtlas?.texture is not { } page || spriteName.Length == 0)
            return mSprite;
        mSprite = mAtlas.GetSprite(spriteName) ?? mAtlas.GetSprite(Name);
        if (mSprite == null)
        {
            // With the name cleared, later calls stop at the first test instead of searching the
            // atlas each time.
            mFont.spriteName = "";
            return null;
        }

        var uv = mAtlas.ToTexCoords(mSprite.outer, page);
        // Adds the trimmed margins back, as shares of the kept size: with a left edge at 0.2, a
        // width of 0.4 and a paddingLeft of 0.25, the picture starts at 0.1.
        mUVRect = Rect.FromMinMax(
            uv.Min - uv.Size * new Vector2(mSprite.paddingLeft, mSprite.paddingBottom),
            uv.Max + uv.Size * new Vector2(mSprite.paddingRight, mSprite.paddingTop)
        );
        // Must follow the two assignments above: Trim reads the sprite and the rectangle through
        // their properties, which come back here and return at once because the sprite is cached.
        if (mSprite.hasPadding)
            Trim();
        return mSprite;
    }

    private void Change<T>(ref T field, T value)
    {
        // An equal value stops here, so the labels are not rebuilt for nothing.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Final.MarkAsDirty();
    }
}
