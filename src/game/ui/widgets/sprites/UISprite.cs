/*
 * Resolves an atlas and a sprite name to a sprite record, and turns that record's pixel rectangles
 * into the texture coordinates that OnFill cuts into quads. The Sprite getter does the lookup on
 * demand and keeps the result until Refresh drops it. UpdateUVs reads Sprite, then converts its
 * outer and inner rectangles against the texture of the material chosen by mMaterialIndex.
 * Whatever changes the atlas, name or material index must therefore force UpdateUVs, while the UV
 * properties only call it to catch a record whose rectangles differ from the last ones converted.
 */
using System.Diagnostics.CodeAnalysis;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>Draws one sprite of an atlas, with borders that keep their size while the middle stretches.</summary>
public partial class UISprite : UIWidget
{
    private static Material? staticMissingSpriteMaterial;

    [Authored]
    private UIAtlas? mAtlas;

    [Authored]
    private string mSpriteName = "";

    [Authored]
    private bool mFillCenter = true;

    /// <summary>
    /// Governs the whole bottom row, corners included; mFillSides reaches only the left and right
    /// cells of the middle row.
    /// </summary>
    [Authored]
    private bool mFillBottom = true;

    [Authored]
    private bool mFillSides = true;

    [Authored]
    private bool mFillTop = true;

    [Authored]
    private bool mMirrored;

    [Authored]
    private bool mKeepAspect;

    [Authored]
    private float mPixelSize = 1;

    [Authored]
    private float mCenterFillAmount = 1;

    [Authored]
    private int mMaterialIndex;

    /// <summary>
    /// Trusted only while mSpriteSet is true; read it through Sprite, which discards a stale record
    /// first.
    /// </summary>
    private UIAtlas.Sprite? mSprite;

    // The record was looked up, or given, since the atlas last changed; until then a held one may be stale.
    private bool mSpriteSet;
    /// <summary>
    /// The pixel rectangles that the UVs below were last computed from, kept so that UpdateUVs can
    /// tell whether the record has moved in its atlas.
    /// </summary>
    private Rect mOuter;
    private Rect mInner;
    private Rect mOuterUV;
    private Rect mInnerUV;

    public static Material MissingSpriteMaterial => staticMissingSpriteMaterial ??= MakeMissingSpriteMaterial();

    /// <summary>A new atlas keeps the sprite's name; without a name its first sprite is taken.</summary>
    public UIAtlas? Atlas
    {
        get => mAtlas;
        set
        {
            if (mAtlas == value)
                return;
            mAtlas = value;
            // Must run before Refresh, whose lookup goes by this name. A null or empty atlas
            // leaves the name empty.
            if (mSpriteName.Length == 0 && value?.spriteList is [var first, ..])
                mSpriteName = first.name;
            Refresh();
        }
    }

    [AllowNull]
    public string SpriteName
    {
        get => mSpriteName;
        set
        {
            if (!Change(ref mSpriteName, value ?? ""))
                return;
            mSprite = mAtlas?.GetSprite(mSpriteName);
            UpdateUVs(force: true);
        }
    }

    /// <summary>Writing shows another record and leaves the name as it is.</summary>
    public UIAtlas.Sprite? Sprite
    {
        get
        {
            if (!mSpriteSet)
                mSprite = null;
            // A null record is looked up again on each read, so a name the atlas lacks costs a
            // search every time.
            if (mSprite == null && mAtlas != null && mSpriteName.Length > 0)
                (mSprite, mSpriteSet) = (mAtlas.GetSprite(mSpriteName), true);
            return mSprite;
        }
        set
        {
            // Without this flag the getter would throw the given record away. Writing null makes
            // the next read look the name up again.
            mSpriteSet = true;
            Change(ref mSprite, value);
        }
    }

    public bool FillCenter
    {
        get => mFillCenter;
        set => Change(ref mFillCenter, value);
    }

    public bool FillBottom
    {
        get => mFillBottom;
        set => Change(ref mFillBottom, value);
    }

    public bool FillSides
    {
        get => mFillSides;
        set => Change(ref mFillSides, value);
    }

    public bool FillTop
    {
        get => mFillTop;
        set => Change(ref mFillTop, value);
    }

    public bool Mirrored
    {
        get => mMirrored;
        set => Change(ref mMirrored, value);
    }

    /// <summary>Only has an effect on a sprite without slices.</summary>
    public bool KeepAspect
    {
        get => mKeepAspect;
        set => Change(ref mKeepAspect, value);
    }

    /// <summary>Scales the borders of a sliced sprite, and the tiles of a tiled one.</summary>
    public float PixelSizeFactor
    {
        get => mPixelSize;
        set => Change(ref mPixelSize, value);
    }

    public float CenterFillAmount
    {
        get => mCenterFillAmount;
        set => Change(ref mCenterFillAmount, value);
    }

    public int materialIndex
    {
        get => mMaterialIndex;
        set
        {
            if (!Change(ref mMaterialIndex, value))
                return;
            MarkMaterialsDirty();
            // Forced because the record's rectangles are unchanged, yet another material's texture
            // may have another size.
            UpdateUVs(force: true);
        }
    }

    public Rect OuterUV
    {
        get
        {
            UpdateUVs(force: false);
            return mOuterUV;
        }
    }

    public Rect InnerUV
    {
        get
        {
            UpdateUVs(force: false);
            return mInnerUV;
        }
    }

    public override Vector2 PivotOffset
    {
        get
        {
            if (Sprite is not { } sprite)
                return Vector2.Zero;
            // With no padding, shares of 0.5 give (-0.5, 0.5), and shares of 0 give (0, 0).
            return new Vector2(
                UIMath.Lerp(sprite.paddingLeft, -1 - sprite.paddingRight, Pivot.GetAlignment().Share()),
                UIMath.Lerp(-sprite.paddingTop, 1 + sprite.paddingBottom, Pivot.GetVAlignment().Share())
            );
        }
    }

    /// <summary>
    /// Null without an atlas, and also for an index outside its materials.
    /// </summary>
    public Material? GetAtlasMaterial() => mAtlas?.Materials.ElementAtOrDefault(mMaterialIndex);

    public override Material? GetMaterial()
    {
        UpdateUVs(force: true);
        return GetAtlasMaterial();
    }

    public virtual void UpdateUVs(bool force)
    {
        if (Sprite is not { } sprite || (!force && mInner == sprite.inner && mOuter == sprite.outer))
            return;
        // Leaves the old rectangles in place along with the old UVs, so a later unforced call
        // still sees the difference and tries again.
        if (mAtlas == null || GetAtlasMaterial()?.MainTexture is not { } texture)
            return;
        (mOuter, mInner) = (sprite.outer, sprite.inner);
        (mOuterUV, mInnerUV) = (mAtlas.ToTexCoords(mOuter, texture), mAtlas.ToTexCoords(mInner, texture));
    }

    public override void CorrectAspect(AspectCorrection correction)
    {
        if (Sprite != null && MainTexture is { } texture)
            Size = UIUtility.CorrectSizeToAspect(Size, PixelAspect(texture), correction);
    }

    public override bool UpdateGeometryColorsOnly(Mesh m, List<Color> buffer)
    {
        m.FillColor(Color);
        return true;
    }

    /// <summary>Looks the sprite up again, after a change to its atlas.</summary>
    internal void Refresh()
    {
        (mSprite, mSpriteSet) = (null, false);
        // The record is already dropped here, so the forced update below converts the newly found
        // one.
        MarkMaterialsDirty();
        MarkAsChanged();
        UpdateUVs(force: true);
    }

    protected override void Initialize() => UpdateUVs(force: true);

    /// <summary>
    /// Goes through the OuterUV property so that the UVs are current. Half the width of a 512 by
    /// 256 texture at full height is 256 by 256 pixels, an aspect of 1.
    /// </summary>
    private float PixelAspect(Texture texture) =>
        UIMath.ConvertToPixels(OuterUV, texture.Width, texture.Height, round: true).Size.Aspect();

    private static Material MakeMissingSpriteMaterial()
    {
        var material = new Material("VertexLit");
        material.Values.Set("_Color", Color.Clear);
        material.Values.Set("_SpecColor", Color.Clear);
        // The other two colours are clear, so the magenta comes from emission and does not depend
        // on lights.
        material.Values.Set("_Emission", Color.Magenta);
        return material;
    }
}
