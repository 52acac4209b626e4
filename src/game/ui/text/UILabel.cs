using System.Diagnostics.CodeAnalysis;
using System.Text;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Text;

namespace CorvaneModules.BriskUi;

/// <summary>Draws a text, either shrunk until it fits its element or wrapped at a fixed size with the element growing.</summary>
[Authored]
public partial class UILabel : UIWidget, IShownText
{
    private const float DefaultTypingSpeed = 30;
    private const float AreaWithoutElement = 1000;

    // Glyphs seldom land on whole pixels; drawn a little too large, they still come out crisp.
    private const float Oversampling = 1.4f;

    private static readonly StringBuilder sharedText = new(1024);
    private static readonly UIFont.PrintOptions sharedOptions = new();

    private UIFont? mFont;

    private string mText = "";

    private float mTextHeight;

    private bool mEncoding = true;

    private bool mMultiline;

    private bool mAutoSize;

    private Vector2 mMaxSize;

    private bool mDontLocalize;

    private float mTypingFillAmount = 1;

    private int mTypingLookahead = -1;

    private bool mTypingOnStart;

    private bool mFitText = true;

    [NotAuthored]
    private Vector2 screenSizeAtFill;

    // The frame and the fonts' rebuilds of the fill that the label's creation made, for the enable that follows it.
    [NotAuthored]
    private (int Frame, int Rebuilds)? createdFill;

    /// <summary>Translates the text that a label was authored with, once, when the label is created.</summary>
    static UILabel() => StaticState.Register(typeof(UILabel), () => Localizer = null);

    public static Func<string, string>? Localizer { get; set; }

    public UIFont? font
    {
        get => mFont;
        set
        {
            if (Change(ref mFont, value))
                MarkMaterialsDirty();
        }
    }

    /// <summary>Shown as it stands, untranslated. Writing null changes nothing.</summary>
    [AllowNull]
    public string text
    {
        get => mText;
        set => Change(ref mText, value ?? mText);
    }

    /// <summary>The font size, which a fitted text never exceeds.</summary>
    public float textHeight
    {
        get => mTextHeight;
        set => Change(ref mTextHeight, value);
    }

    /// <summary>Whether a fitted text shows embedded sprites for their encodings.</summary>
    public bool supportEncoding
    {
        get => mEncoding;
        set => Change(ref mEncoding, value);
    }

    /// <summary>
    /// Shows what a player wrote, such as a name, as it stands: a sprite's encoding or a private-use character in it
    /// draws as the characters it is, never as one of the font's pictures.
    /// </summary>
    public void ShowLiterally(string? shown)
    {
        supportEncoding = false;
        text = shown ?? "";
    }

    public bool multiLine
    {
        get => mMultiline;
        set => Change(ref mMultiline, value);
    }

    public bool fitText
    {
        get => mFitText;
        set => Change(ref mFitText, value);
    }

    /// <summary>Keeps the element as large as the text.</summary>
    public bool autoSize
    {
        get => mAutoSize;
        set => Change(ref mAutoSize, value);
    }

    /// <summary>The limit of the auto size; 0 on an axis means none.</summary>
    public Vector2 maxSize
    {
        get => mMaxSize;
        set => Change(ref mMaxSize, value);
    }

    public bool dontLocalize
    {
        get => mDontLocalize;
        set => Change(ref mDontLocalize, value);
    }

    /// <summary>Below 1 the text types itself out.</summary>
    public float typingProgress
    {
        get => mTypingFillAmount;
        set => Change(ref mTypingFillAmount, value);
    }

    public int typingLookahead
    {
        get => mTypingLookahead;
        set => Change(ref mTypingLookahead, Math.Max(value, -1));
    }

    public bool typingOnStart
    {
        get => mTypingOnStart;
        set => Change(ref mTypingOnStart, value);
    }

    public List<char> dynamicText => field ??= [];

    public float lineWidth => Size.X;

    private bool GrowsWithText => mMultiline && !mFitText;

    // One that grows with its text sizes its element as it fills, and what is laid out around it reads that size.
    protected override bool MayHoldFill => !GrowsWithText;

    string IShownText.ShownText => IsActiveAndEnabled && renderer.Enabled && Alpha > 0 ? mText : "";

    string IShownText.HeldText => Enabled && SceneObject.ActiveSelf ? mText : "";

    Vector3 IShownText.ShownAt => renderer.Bounds.Center;

    public override Material? GetMaterial() => mFont?.Material;

    public override bool GetMaterials(int index, out Material? m)
    {
        m = null;
        return mFont != null && mFont.GetMaterials(index, out m);
    }

    public Rect GetArea() => new(Vector2.Zero, Element?.Size ?? new Vector2(AreaWithoutElement));

    /// <summary>The options that all labels share, filled in for this one.</summary>
    public UIFont.PrintOptions MakeOptions()
    {
        var designSize = UIProjectSettings.Get()?.defaultViewSize ?? Screen.Size;
        var viewScale = UIUtility.FindScaleFactorToFit(designSize, Screen.Size, AspectCorrection.Fit);
        // A label that is small now is usually on its way in, and will not be filled again when it has arrived.
        var ownScale = Math.Max(Math.Abs(Transform.WorldScale.Y), 1);

        sharedOptions.rect = GetArea();
        sharedOptions.colorTop = Color;
        sharedOptions.colorBottom = BottomColor;
        sharedOptions.alignment = Pivot.GetAlignment();
        sharedOptions.vAlignment = Pivot.GetVAlignment();
        sharedOptions.typeWriterLookahead = mTypingLookahead;
        sharedOptions.typeWriterProgress = mTypingFillAmount;
        sharedOptions.useEmbeddedSprites = mEncoding;
        sharedOptions.pixelsPerUnit = viewScale * ownScale * Oversampling;
        return sharedOptions;
    }

    public Vector2 MeasurePrint(string measuredText, float wantedSize) =>
        mFont?.Print(sharedText.Clear().Append(measuredText), wantedSize, MakeOptions(), meshData: null)
        ?? Vector2.Zero;

    public override void MarkAsChanged()
    {
        base.MarkAsChanged();
        // A label given its text while its fill waits, as a view's are while it is made, has the glyphs started then.
        if (IsFillHeld)
            DrawGlyphsAhead();
        if (!mAutoSize || mFont == null || Element is not { } element)
            return;
        var shown = mText;
        if (mEncoding && !GrowsWithText)
            mFont.ConvertSpriteEncodingToUnicode(ref shown);
        var measured = MeasurePrint(shown, mTextHeight > 0 ? mTextHeight : UIFont.MAX_FONT_SIZE);
        element.Size = new Vector2(Limit(measured.X, mMaxSize.X), Limit(measured.Y, mMaxSize.Y));

        static float Limit(float length, float limit) => limit == 0 ? length : Maths.Clamp(length, 0, limit);
    }

    public override void OnFill(MeshData meshData)
    {
        screenSizeAtFill = Screen.Size;
        if (mFont is not { IsValid: true })
            return;
        var options = MakeOptions();
        if (GrowsWithText)
        {
            // Top-aligned, because the element is about to become exactly as tall as the text.
            options.vAlignment = VAlignment.Top;
            if (OutlineThickness > 0)
                mFont.DrawGlyphsAhead(mText, mTextHeight, options.pixelsPerUnit, OutlineThickness);
            var height = mFont.Print(mFont.WordWrapText(mText, Size.X, mTextHeight), mTextHeight, options, meshData).Y;
            ApplyEffects(meshData, mFont, mTextHeight);
            GrowDownwards(height);
            return;
        }
        mFont.RequestCharactersInTexture(mText, meshData);
        mFont.FitText(mText, options, mTextHeight, mMultiline, out var fontSize, out var fitted);
        // The outline's glyphs are drawn on other threads while the text's own are packed.
        if (OutlineThickness > 0)
            foreach (var chunk in fitted.GetChunks())
                mFont.DrawGlyphsAhead(chunk.Span, fontSize, options.pixelsPerUnit, OutlineThickness);
        mFont.Print(fitted, fontSize, options, meshData);
        ApplyEffects(meshData, mFont, fontSize);
    }

    protected override void PrepareHeldFill() => DrawGlyphsAhead();

    /// <summary>
    /// Starts drawing, on other threads, the glyphs that the next fill will most likely ask for: those of the text at
    /// the largest size that it may be fitted at, which it mostly is.
    /// </summary>
    private void DrawGlyphsAhead() => DrawGlyphsAhead(mText, OutlineThickness);

    /// <summary>
    /// Starts drawing, on other threads, the glyphs of the texts that the labels of a template, or of an inactive copy
    /// of it, were authored with, as they will be translated when a copy is made: for a view readied over the frames
    /// before it shows, whose labels then only pack glyphs that are drawn already into the font's texture, in the order
    /// that they ask, as they would without. A text that the view is given later has its glyphs drawn as it is given.
    /// </summary>
    public static void DrawAuthoredGlyphsAhead(SceneObject tree)
    {
        foreach (var label in tree.GetAllInChildren<UILabel>(includeInactive: true))
            label.DrawGlyphsAhead(
                !label.mDontLocalize && Localizer is { } localize && label.mText.Length > 0
                    ? localize(label.mText)
                    : label.mText,
                label.StyledOutlineThickness
            );
    }

    private void DrawGlyphsAhead(string shown, float thickness)
    {
        if (mFont is not { IsValid: true } || shown.Length == 0)
            return;
        var options = MakeOptions();
        if (GrowsWithText)
        {
            mFont.DrawGlyphsAhead(shown, mTextHeight, options.pixelsPerUnit, thickness);
            return;
        }
        if (mEncoding)
            mFont.ConvertSpriteEncodingToUnicode(ref shown);
        var largest = Math.Min(mTextHeight > 0 ? mTextHeight : UIFont.MAX_FONT_SIZE, options.rect.Height);
        mFont.DrawGlyphsAhead(shown, largest, options.pixelsPerUnit, thickness);
    }

    public void HandleDynamicTextureRebuilt(DynamicFont rebuilt) => MarkAsChangedDeferred(this);

    protected override void Initialize()
    {
        if (!mDontLocalize && Localizer != null)
            mText = Localizer(mText);
        ApplyStyle();
    }

    protected override void OnCreate()
    {
        // Counted before the fill, which may itself grow the texture under the glyphs that it has placed already.
        var rebuilds = DynamicFont.Rebuilds;
        base.OnCreate();
        createdFill = (Time.Frame, rebuilds);
    }

    protected override void OnEnable()
    {
        var typesOnStart = mTypingLookahead >= 0 && mTypingOnStart;
        if (typesOnStart)
            mTypingFillAmount = 0;
        DynamicFont.TextureRebuilt += HandleDynamicTextureRebuilt;
        // The enable that follows the creation in the same activation would fill the mesh just filled again, as each
        // label did when a view was made; anything that changed what it shows since has marked it.
        var filled = createdFill == (Time.Frame, DynamicFont.Rebuilds) && !typesOnStart && !IsMarkedForChange;
        createdFill = null;
        if (filled)
            return;
        MarkAsChanged();
        UpdateGeometryUnlessHeld();
    }

    protected override void OnDisable() => DynamicFont.TextureRebuilt -= HandleDynamicTextureRebuilt;

    protected override void OnUpdate()
    {
        if (mTypingFillAmount < 1)
            typingProgress =
                mText.Length == 0
                    ? 1
                    : mTypingFillAmount + Time.Delta * (mFontStyle?.typingSpeed ?? DefaultTypingSpeed) / mText.Length;
        // A new window size wants glyphs of another pixel size.
        if (screenSizeAtFill != Screen.Size)
            MarkAsChanged();
    }

    private void GrowDownwards(float height)
    {
        var before = Size;
        Size = before.WithY(height);
        Transform.LocalPosition -= ((Size - before) / 2).WithZ(0);
    }
}
