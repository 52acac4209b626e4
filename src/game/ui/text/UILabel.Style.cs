/*
 * Holds the label's look (effect, colours, italic, gradient) and puts the shadow and outline into
 * a printed mesh. ApplyStyle copies a font style over these values, when the style is set and when
 * the label is initialized. OnFill prints the text and then calls ApplyEffects, which notes how
 * many vertices the shadow and the outline took. UpdateGeometryColorsOnly relies on those counts
 * to recolour the finished mesh without another fill.
 */
using System.Runtime.InteropServices;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

public partial class UILabel
{
    /// <summary>What is drawn behind the text.</summary>
    public enum Effect
    {
        /// <summary>
        /// ApplyStyle casts a style's effect straight to this enum, so the numbers, from 0 here to
        /// 3 for both effects, must keep matching the style's.
        /// </summary>
        None,
        Shadow,
        Outline,
        ShadowAndOutline,
    }

    /// <summary>The shadow's offset to the right and down, in hundredths of the font size.</summary>
    public Vector2 effectSize = Vector2.One;

    /// <summary>The outline's width, in hundredths of the font size.</summary>
    public Vector2 strokeSize = Vector2.One;

    private UIFontStyle? mFontStyle;

    private Effect mEffectStyle;

    private bool mApplyEffectsToEmbeddedSprites = true;

    private Color mEffectColor = Color.Black;

    private Color mStrokeColor = Color.Black;

    private bool mItalic;

    private bool mGradient;

    private Color mGradientColorEnd = Color.Gray;

    /// <summary>
    /// Both counts describe the mesh of the last fill and mean nothing for any other.
    /// </summary>
    [NotAuthored]
    private int shadowVertexCount;

    [NotAuthored]
    private int outlineVertexCount;

    [NotAuthored]
    private bool hasEmbeddedSprites;

    public UIFontStyle? fontStyle
    {
        get => mFontStyle;
        set
        {
            if (Change(ref mFontStyle, value))
                ApplyStyle();
        }
    }

    public Effect effectStyle
    {
        get => mEffectStyle;
        set => Change(ref mEffectStyle, value);
    }

    public bool applyEffectsToEmbeddedSprites
    {
        get => mApplyEffectsToEmbeddedSprites;
        set => Change(ref mApplyEffectsToEmbeddedSprites, value);
    }

    /// <summary>The colour of the shadow.</summary>
    public Color effectColor
    {
        get => mEffectColor;
        set => Change(ref mEffectColor, value);
    }

    public Color strokeColor
    {
        get => mStrokeColor;
        set => Change(ref mStrokeColor, value);
    }

    public bool italic
    {
        get => mItalic;
        set => Change(ref mItalic, value);
    }

    public bool useGradient
    {
        get => mGradient;
        set => Change(ref mGradient, value);
    }

    /// <summary>The colour at the bottom of each glyph, when there is a gradient.</summary>
    public Color gradientColorEnd
    {
        get => mGradientColorEnd;
        set => Change(ref mGradientColorEnd, value);
    }

    private Color BottomColor => mGradient ? Faded(mGradientColorEnd) : Color;

    // The outline's width as a share of the font size, where its glyphs are thickened ones: those of a round outline.
    private float OutlineThickness => ThicknessOf(mEffectStyle, strokeSize);

    // The outline's width that the label will have once it is made, when its style is applied.
    private float StyledOutlineThickness =>
        mFont != null && mFontStyle is { } style
            ? ThicknessOf((Effect)style.effect, style.strokeSize)
            : OutlineThickness;

    /// <summary>
    /// Both conditions must hold: an outlining effect and equal widths on both axes. A stroke of
    /// (3, 3) gives 0.03, while (3, 2) gives 0, which callers take as no thickened glyphs to draw
    /// ahead.
    /// </summary>
    private static float ThicknessOf(Effect effect, Vector2 stroke) =>
        effect is Effect.Outline or Effect.ShadowAndOutline && stroke.X == stroke.Y ? stroke.X / 100 : 0;

    /// <summary>
    /// Gives false, with the mesh untouched, when only a fill can get the colours right. Otherwise
    /// the colours follow the order in which ApplyEffects added the vertices: with 16 for the
    /// shadow, none for an outline and 32 in all, 16 shadow colours come before those of four
    /// glyphs.
    /// </summary>
    public override bool UpdateGeometryColorsOnly(Mesh m, List<Color> buffer)
    {
        // Sprites keep their own colours and half-typed glyphs their own opacity, which only a fill knows.
        if (hasEmbeddedSprites || mTypingFillAmount < 1)
            return false;
        buffer.Clear();
        while (buffer.Count < shadowVertexCount)
            buffer.Add(Faded(mEffectColor));
        // The bound is a running total, because the buffer already holds the shadow's colours.
        while (buffer.Count < shadowVertexCount + outlineVertexCount)
            buffer.Add(Faded(mStrokeColor));
        // Each glyph has four vertices, in the order bottom, top, top, bottom.
        while (buffer.Count < m.VertexCount)
            buffer.AddRange([BottomColor, Color, Color, BottomColor]);
        m.SetColors(CollectionsMarshal.AsSpan(buffer));
        return true;
    }

    private void ApplyStyle()
    {
        // Without a font or a style, the label keeps its own values.
        if (mFont == null || mFontStyle is not { } style)
            return;
        mEffectStyle = (Effect)style.effect;
        mApplyEffectsToEmbeddedSprites = style.applyEffectsToEmbeddedSprites;
        (effectSize, mEffectColor) = (style.shadowSize, style.shadowColor);
        (strokeSize, mStrokeColor) = (style.strokeSize, style.strokeColor);
        (mItalic, mGradient) = (style.italic, style.gradient);
        Color = style.startColor;
        if (style.gradient)
            mGradientColorEnd = style.endColor;

        // The scale stays as it is when the style sets no usable size.
        if (style.sizing == UIFontStyle.Sizing.None || style.fontSize <= 0)
            return;
        // Dividing by the parent's scale cancels it: size 2 under a parent scaled by 4 gives a
        // local scale of 0.5. A parent with a zero on X or Y would mean dividing by zero, so the
        // plain size is used.
        Transform.LocalScale =
            style.sizing == UIFontStyle.Sizing.WorldSpace
            && Transform.Parent is { WorldScale: { X: not 0, Y: not 0 } inherited }
                ? new Vector3(style.fontSize) / inherited.WithZ(1)
                : new Vector3(style.fontSize);
    }

    private void ApplyEffects(MeshData meshData, UIFont printedFont, float fontSize)
    {
        // Noted before the early return, because recolouring needs it for labels without effects
        // too.
        hasEmbeddedSprites = meshData.numSubmeshes > 1;
        shadowVertexCount = outlineVertexCount = 0;
        if (mEffectStyle == Effect.None)
            return;

        var pixel = fontSize / 100;
        var outline = mEffectStyle is Effect.Outline or Effect.ShadowAndOutline ? strokeSize * pixel : (Vector2?)null;
        var effects = new TextEffects(meshData, printedFont, fontSize, mApplyEffectsToEmbeddedSprites);
        // Y is negated because effectSize counts downwards and the mesh upwards. At font size 40,
        // an effectSize of (1, 1) moves the shadow by (0.4, -0.4).
        if (mEffectStyle != Effect.Outline)
            shadowVertexCount = effects.AddShadow(
                new Vector2(effectSize.X, -effectSize.Y) * pixel,
                outline,
                mEffectColor
            );
        if (outline is { } width)
            outlineVertexCount = effects.AddOutline(width, mStrokeColor);
        // The text goes last, where UpdateGeometryColorsOnly expects it.
        effects.AddText();
    }

    private Color Faded(Color color) => color.WithAlpha(color.A * Alpha);
}
