/*
 * Holds the scene side of the wardrobe's tiles and panels: the labels, pictures and marks that
 * controllers switch on and off. The widgets decide nothing themselves; a controller calls their
 * Set, Show and Hide methods, and input travels back as the Pressed and BackPressed events. Most
 * marks are scene objects set active or inactive, so a mark keeps its last state until the
 * opposite method is called.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

/// <summary>A tile of the wardrobe screen.</summary>
public interface IWidget
{
    /// <summary>
    /// Raised for every press, also on a locked tile; the tile's controller decides whether
    /// anything follows.
    /// </summary>
    event Action Pressed;

    UIElement UiElement { get; }

    void Destroy();
}

/// <summary>The base of every tile: its input calls <see cref="Press"/>.</summary>
public abstract class WidgetBase : Component, IWidget
{
    /// <summary>
    /// Starts with an empty handler, so that Press can raise the event without a null check before
    /// anyone has subscribed.
    /// </summary>
    public event Action Pressed = delegate { };

    /// <summary>
    /// Looked up on each call and not kept; the tile's object must carry a UIElement.
    /// </summary>
    public UIElement UiElement => Require<UIElement>();

    public void Press() => Pressed();

    /// <summary>
    /// Removes the whole scene object, not just this component, so the tile must not be used
    /// afterwards.
    /// </summary>
    public void Destroy() => SceneObject.Destroy();
}

/// <summary>
/// What CharacterWidgetController needs of a tile; it casts its widget to this, so the character
/// widget provider has to deliver one.
/// </summary>
public interface ICharacterWidget : IWidget
{
    void SetCharacterNameLabelText(string text);
    void SetCharacterTexture(Orvelind.Engine.Graphics.Texture? texture);
    void SetInfoLabelText(string text);
    void ShowNotificationIcon();
    void HideNotificationIcon();
}

/// <summary>A character's tile: picture, name, and a mark while it has outfits the player has not tapped.</summary>
public sealed class CharacterWidget : WidgetBase, ICharacterWidget
{
    [Authored, Required]
    public UILabel characterNameLabel = null!;

    [Authored, Required]
    public UILabel infoLabel = null!;

    [Authored, Required]
    public UITextureQuad characterTextureQuad = null!;

    [Authored, Required]
    public SceneObject notificationPivot = null!;

    public void SetCharacterNameLabelText(string text) => characterNameLabel.text = text;

    public void SetCharacterTexture(Orvelind.Engine.Graphics.Texture? texture) =>
        characterTextureQuad.SetTexture(texture);

    /// <summary>
    /// An empty text also switches the label's object off, so there is no separate Hide method.
    /// "Coming soon" has 11 characters and shows the label; "" has 0 and hides it. The text must
    /// not be null, as its length is read.
    /// </summary>
    public void SetInfoLabelText(string text)
    {
        infoLabel.text = text;
        infoLabel.SceneObject.SetActive(text.Length > 0);
    }

    public void ShowNotificationIcon() => notificationPivot.SetActive(true);

    public void HideNotificationIcon() => notificationPivot.SetActive(false);
}

/// <summary>
/// Most marks come as a pair of methods, and OutfitWidgetRefresher calls one of each pair it draws
/// at every refresh. An implementation therefore has to accept the same call several times in a
/// row.
/// </summary>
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
public sealed class OutfitWidget : WidgetBase, IOutfitWidget
{
    [Authored, Required]
    public UILabel outfitNameLabel = null!;

    [Authored, Required]
    public UILabel infoLabel = null!;

    /// <summary>
    /// Switched through its scene object, unlike the other marks, which are pivots that are
    /// switched directly.
    /// </summary>
    [Authored, Required]
    public UIWidget highlightSprite = null!;

    [Authored, Required]
    public SceneObject lockedOverlayPivot = null!;

    [Authored, Required]
    public SceneObject selectedPivot = null!;

    [Authored, Required]
    public SceneObject notificationIconPivot = null!;

    [Authored, Required]
    public SceneObject lockedPivot = null!;

    /// <summary>
    /// May be left unset; showing or hiding the themed icon then does nothing.
    /// </summary>
    [Authored]
    public SceneObject? themedIconPivot;

    [Authored, Required]
    public OutfitTooltip outfitTooltip = null!;

    [Authored, Required]
    public OutfitPurchaseButton outfitPurchaseButton = null!;

    [Authored]
    public OutfitTextureWidget? outfitTextureWidget;

    /// <summary>
    /// Falls back to the first such widget among the children, hidden ones included, when none was
    /// assigned, and keeps it for later calls. The tile must have one, because the picture's
    /// controller uses the result unchecked.
    /// </summary>
    public OutfitTextureWidget OutfitTextureWidget =>
        outfitTextureWidget ??= GetInChildren<OutfitTextureWidget>(includeInactive: true)!;

    public void SetOutfitNameLabelText(string text) => outfitNameLabel.text = text;

    /// <summary>
    /// Follows the same rule as on the character tile: the refresher passes "" for an available
    /// outfit, which hides the label.
    /// </summary>
    public void SetInfoLabelText(string text)
    {
        infoLabel.text = text;
        infoLabel.SceneObject.SetActive(text.Length > 0);
    }

    public void ShowAsSelected() => selectedPivot.SetActive(true);

    public void ShowAsDeselected() => selectedPivot.SetActive(false);

    public void ShowAsHighlighted() => highlightSprite.SceneObject.SetActive(true);

    public void ShowAsNotHighlighted() => highlightSprite.SceneObject.SetActive(false);

    public void ShowNotificationIcon() => notificationIconPivot.SetActive(true);

    public void HideNotificationIcon() => notificationIconPivot.SetActive(false);

    /// <summary>
    /// The lock is drawn by two objects, which have to change together here and in ShowAsUnlocked,
    /// or half of it would stay on the tile.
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

    /// <summary>
    /// The text is set before the tooltip opens, so that it does not open with the text of an
    /// earlier press.
    /// </summary>
    public void ShowTooltip(string tooltipText)
    {
        outfitTooltip.SetText(tooltipText);
        outfitTooltip.Open();
    }

    /// <summary>
    /// Called while the tile is set up, so that it starts without an open tooltip.
    /// </summary>
    public void HideTooltip() => outfitTooltip.CloseImmediately();

    public IOutfitPurchaseButton GetOutfitPurchaseButton() => outfitPurchaseButton;
}

/// <summary>An outfit's picture, with a loading look until it has come.</summary>
public sealed class OutfitTextureWidget : Component
{
    [Authored, Required]
    public UITextureQuad outfitTextureQuad = null!;

    /// <summary>
    /// The default and loading pivots are shown in turn, never both after either method has run.
    /// Each may be missing, and is then skipped.
    /// </summary>
    [Authored]
    public SceneObject? defaultPivot;

    [Authored]
    public SceneObject? loadingPivot;

    public void SetOutfitTexture(Orvelind.Engine.Graphics.Texture? texture) => outfitTextureQuad.SetTexture(texture);

    public void ShowLoadingGraphics()
    {
        loadingPivot?.SetActive(true);
        defaultPivot?.SetActive(false);
    }

    /// <summary>
    /// Called after the picture has been set, so that the default look does not appear with an
    /// empty quad.
    /// </summary>
    public void HideLoadingGraphics()
    {
        loadingPivot?.SetActive(false);
        defaultPivot?.SetActive(true);
    }
}

/// <summary>A panel of the wardrobe screen that holds a grid.</summary>
public interface ISelectionWidget
{
    /// <summary>
    /// Show and Hide concern the panel's whole object, so its grid appears and disappears with it.
    /// </summary>
    void Show();
    void Hide();
    IGridWidget GetGridWidget();
}

/// <summary>The grid of characters.</summary>
public sealed class CharacterSelectionWidget : Component, ISelectionWidget
{
    [Authored, Required]
    public GridWidget gridWidget = null!;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public IGridWidget GetGridWidget() => gridWidget;
}

/// <summary>
/// Adds the way back that only the outfit panel has.
/// </summary>
public interface IOutfitSelectionWidget : ISelectionWidget
{
    event Action BackPressed;
}

/// <summary>The grid of one character's outfits, with a way back to the characters.</summary>
public sealed class OutfitSelectionWidget : Component, IOutfitSelectionWidget
{
    [Authored, Required]
    public GridWidget gridWidget = null!;

    public event Action BackPressed = delegate { };

    /// <summary>
    /// Reports the press only; the panel neither hides itself nor changes the chosen character.
    /// </summary>
    public void Back() => BackPressed();

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public IGridWidget GetGridWidget() => gridWidget;
}
