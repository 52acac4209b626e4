/*
 * Drives a popup offer built on an authored template, and turns presses of its two buttons into
 * events. The caller hands in picture, reward layout, time text and label configurations through
 * ISpecialOfferView. Each Setup method ends in SetupLabel, which hides a label or gives it text
 * and a newly built font style. The prices go through SetupPrice first, which shows the pivot for
 * IAP or for coins and styles a label beneath it. SetTimeLeft and SetupTimer write to the same
 * label, so the later of the two decides what the timer reads.
 */
using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.SpecialOffers;

public interface ISpecialOfferView : IUIView
{
    event Action OnAcceptButtonClicked;

    event Action OnDismissButtonClicked;

    void SetTexture(Texture? texture);

    void SetTimeLeft(string time);

    void SetRewardContent(IRewardLayout rewardLayout);

    void SetVisibilityOnDismissButton(bool visible);

    /// <summary>
    /// The config's offerType decides which of the price's two pivots shows, so it matters here as
    /// much as the text and colours do.
    /// </summary>
    void SetupNewPrice(LabelConfigDTO labelConfig);

    void SetupOldPrice(LabelConfigDTO labelConfig);

    void SetupReductionLabels(LabelConfigDTO label1Config, LabelConfigDTO label2Config);

    void SetupBuyNow(LabelConfigDTO labelConfig);

    void SetupTimer(LabelConfigDTO labelConfig);
}

/// <summary>A popup offer: picture, prices, discount, timer and buy button, each text restyled from the offer's own colours.</summary>
[Authored]
public sealed class SpecialOfferView : UIView, ISpecialOfferView
{
    /// <summary>
    /// May be missing from a template; SetupBuyNow then does nothing.
    /// </summary>
    private UILabel? buyNow = null;

    private SceneObject priceNewIapPivot = null!;

    private SceneObject priceNewCoinsPivot = null!;

    private SceneObject priceOldIapPivot = null!;

    private SceneObject priceOldCoinsPivot = null!;

    private UILabel priceReductionLabel1 = null!;

    private UILabel priceReductionLabel2 = null!;

    private SceneObject dismissButton = null!;

    private SceneObject rewardLayoutPivot = null!;

    private UITextureQuad texture = null!;

    private UILabel timeLeft = null!;

    /// <summary>
    /// Starts with an empty delegate, so a press before anyone subscribes does nothing instead of
    /// calling null.
    /// </summary>
    public event Action OnAcceptButtonClicked = delegate { };

    public event Action OnDismissButtonClicked = delegate { };

    public void AcceptButtonClicked(UIEvent e) => OnAcceptButtonClicked();

    public void DismissButtonClicked(UIEvent e) => OnDismissButtonClicked();

    /// <summary>Without a picture the template's own stays in view, rather than a blank quad.</summary>
    public void SetTexture(Texture? picture)
    {
        texture.SetTexture(picture);
        // A null picture switches the quad off, and a later call with a picture switches it on
        // again.
        texture.SceneObject.SetActive(picture is not null);
    }

    public void SetTimeLeft(string time) => timeLeft.text = time;

    public void SetVisibilityOnDismissButton(bool visible) => dismissButton.SetActive(visible);

    public void SetRewardContent(IRewardLayout rewardLayout)
    {
        // With keepWorld false the layout takes on the pivot's space instead of holding its old
        // place in the world; the zero position below then puts it exactly on the pivot.
        rewardLayout.SceneObject.Transform.SetParent(rewardLayoutPivot.Transform, keepWorld: false);
        rewardLayout.SceneObject.Transform.LocalPosition = Vector3.Zero;
        // The layout comes from another template, so its whole tree is moved to the pivot's layer
        // to be drawn with the popup.
        rewardLayout.SceneObject.SetLayerRecursively(rewardLayoutPivot.Layer);
    }

    public void SetupNewPrice(LabelConfigDTO labelConfig) =>
        SetupPrice(priceNewIapPivot, priceNewCoinsPivot, labelConfig);

    public void SetupOldPrice(LabelConfigDTO labelConfig) =>
        SetupPrice(priceOldIapPivot, priceOldCoinsPivot, labelConfig);

    public void SetupReductionLabels(LabelConfigDTO label1Config, LabelConfigDTO label2Config)
    {
        SetupLabel(priceReductionLabel1, label1Config);
        SetupLabel(priceReductionLabel2, label2Config);
    }

    public void SetupBuyNow(LabelConfigDTO labelConfig)
    {
        if (buyNow is not null)
            SetupLabel(buyNow, labelConfig);
    }

    public void SetupTimer(LabelConfigDTO labelConfig) => SetupLabel(timeLeft, labelConfig);

    /// <summary>
    /// A fresh style from the label's own: colours from the offer, outline and shadow as the offer asks; what the offer
    /// does not speak of starts as a new style's.
    /// </summary>
    public static void SetupLabel(UILabel label, LabelConfigDTO config)
    {
        // A hidden label keeps its text and style untouched, since the method returns before
        // reading the rest of the config.
        if (!config.showLabel)
        {
            label.SceneObject.SetActive(false);
            return;
        }
        label.SceneObject.SetActive(true);
        // Empty text keeps what the label already says, so a config can restyle a label, such as
        // the running timer, without wiping it. The text must not be null, as its length is read.
        if (config.text.Length > 0)
            label.text = config.text;
        // The current style is read but not changed; the result goes into a new object, so another
        // label that holds the same style keeps its look.
        var current = label.fontStyle ?? new UIFontStyle();
        var style = new UIFontStyle
        {
            startColor = config.overrideColor ? config.labelColor : current.startColor,
            gradient = false,
        };
        bool outline,
            shadow;
        // An override brings its own colour, a size of 4 by 4 and the outline itself. Without one,
        // colour, size and whether there is an outline carry over from the current style.
        if (config.overrideStrokeColor)
            (style.strokeColor, style.strokeSize, outline) = (config.strokeColor, new Vector2(4, 4), true);
        else
            (style.strokeColor, style.strokeSize, outline) = (
                current.strokeColor,
                current.strokeSize,
                current.effect is UIFontStyle.StyleEffect.Outline or UIFontStyle.StyleEffect.ShadowAndOutline
            );
        // Leaving enableShadow off keeps a shadow that the label already has; it does not take it
        // away.
        if (config.enableShadow)
            (style.shadowColor, style.shadowSize, shadow) = (Color.Black, new Vector2(5, 5), true);
        else
            (style.shadowColor, style.shadowSize, shadow) = (
                current.shadowColor,
                current.shadowSize,
                current.effect is UIFontStyle.StyleEffect.Shadow or UIFontStyle.StyleEffect.ShadowAndOutline
            );
        // The effect is one value for both flags, so they are joined here. A label with a plain
        // shadow whose config overrides the stroke but leaves enableShadow off gets outline true
        // and shadow true, hence ShadowAndOutline.
        style.effect = (outline, shadow) switch
        {
            (true, true) => UIFontStyle.StyleEffect.ShadowAndOutline,
            (true, false) => UIFontStyle.StyleEffect.Outline,
            (false, true) => UIFontStyle.StyleEffect.Shadow,
            _ => UIFontStyle.StyleEffect.None,
        };
        label.fontStyle = style;
    }

    private static void SetupPrice(SceneObject iapPivot, SceneObject coinsPivot, LabelConfigDTO config)
    {
        // Both pivots are set on every call, so the one shown by an earlier call goes off. For an
        // offer type other than these two, both are hidden and no label is styled.
        iapPivot.SetActive(config.offerType == SpecialOfferTypeEnum.IAP);
        coinsPivot.SetActive(config.offerType == SpecialOfferTypeEnum.Coins);
        var shown = config.offerType switch
        {
            SpecialOfferTypeEnum.IAP => iapPivot,
            SpecialOfferTypeEnum.Coins => coinsPivot,
            _ => null,
        };
        // Inactive labels are searched too, because SetupLabel may have switched this one off in
        // an earlier call and it must be found to be shown again.
        if (shown?.GetInChildren<UILabel>(includeInactive: true) is { } label)
            SetupLabel(label, config);
    }
}
