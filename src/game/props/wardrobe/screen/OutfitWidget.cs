/*
 * Presents one outfit as a tile whose marks are switched from outside. Each Show and Hide pair
 * touches only its own scene objects, so marks combine freely: a tile can be highlighted and
 * locked at once. The tile doesn't know the outfit's state, and a mark stays as authored until its
 * method is called.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

public interface IOutfitWidget : IWidget
{
    OutfitTextureWidget OutfitTextureWidget { get; }
    void SetOutfitNameLabelText(string text);
    void SetInfoLabelText(string text);
    void ShowAsSelected();
    void ShowAsDeselected();
    void ShowAsHighlighted();
    void ShowAsNotHighlighted();
    void ShowNotificationIcon();
    void HideNotificationIcon();
    void ShowAsLocked();
    void ShowAsUnlocked();
    void ShowThemedIcon(string spriteId);
    void HideThemedIcon();
    void ShowTooltip(string tooltipText);
    void HideTooltip();
    IOutfitPurchaseButton GetOutfitPurchaseButton();
}

/// <summary>An outfit's tile: picture, name, worn and highlighted marks, lock, new mark, price and tooltip.</summary>
[Authored]
public sealed class OutfitWidget : WidgetBase, IOutfitWidget
{
    public UILabel outfitNameLabel = null!;

    public UILabel infoLabel = null!;

    public UIWidget highlightSprite = null!;

    public SceneObject lockedOverlayPivot = null!;

    public SceneObject selectedPivot = null!;

    public SceneObject notificationIconPivot = null!;

    public SceneObject lockedPivot = null!;

    /// <summary>
    /// Optional; without it the themed icon methods do nothing.
    /// </summary>
    public SceneObject? themedIconPivot;

    public OutfitTooltip outfitTooltip = null!;

    public OutfitPurchaseButton outfitPurchaseButton = null!;

    public OutfitTextureWidget? outfitTextureWidget;

    /// <summary>
    /// Uses the authored reference, or else searches the children, inactive ones included, and
    /// keeps what it finds for later calls. A tile without the reference needs such a child, or
    /// this returns null.
    /// </summary>
    public OutfitTextureWidget OutfitTextureWidget =>
        outfitTextureWidget ??= GetInChildren<OutfitTextureWidget>(includeInactive: true)!;

    public void SetOutfitNameLabelText(string text) => outfitNameLabel.text = text;

    public void SetInfoLabelText(string text)
    {
        infoLabel.text = text;
        // An empty text hides the label and any other shows it again, so an earlier empty text
        // doesn't keep it hidden.
        infoLabel.SceneObject.SetActive(text.Length > 0);
    }

    public void ShowAsSelected() => selectedPivot.SetActive(true);

    public void ShowAsDeselected() => selectedPivot.SetActive(false);

    public void ShowAsHighlighted() => highlightSprite.SceneObject.SetActive(true);

    public void ShowAsNotHighlighted() => highlightSprite.SceneObject.SetActive(false);

    public void ShowNotificationIcon() => notificationIconPivot.SetActive(true);

    public void HideNotificationIcon() => notificationIconPivot.SetActive(false);

    /// <summary>
    /// Lock and overlay are separate objects that must change together, here and in ShowAsUnlocked.
    /// </summary>
    public void ShowAsLocked()
    {
        lockedPivot.SetActive(true);
        lockedOverlayPivot.SetActive(true);
    }

    public void ShowAsUnlocked()
    {
        lockedPivot.SetActive(false);
        lockedOverlayPivot.SetActive(false);
    }

    public void ShowThemedIcon(string spriteId) => themedIconPivot?.SetActive(true);

    public void HideThemedIcon() => themedIconPivot?.SetActive(false);

    public void ShowTooltip(string tooltipText)
    {
        // The text changes even while the tooltip is still moving, when Open ignores the call.
        outfitTooltip.SetText(tooltipText);
        outfitTooltip.Open();
    }

    /// <summary>
    /// Skips the closing curve: the tooltip is switched off and shrunk within this call.
    /// </summary>
    public void HideTooltip() => outfitTooltip.CloseImmediately();

    public IOutfitPurchaseButton GetOutfitPurchaseButton() => outfitPurchaseButton;
}
