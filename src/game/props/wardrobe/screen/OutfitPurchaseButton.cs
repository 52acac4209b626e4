using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;

namespace Moravel.Wardrobes;

public interface IOutfitPurchaseButton
{
    event Action Pressed;
    bool IsShowingPriceTagGraphics { get; }
    bool IsShowingButtonGraphics { get; }
    ClipPlayer? Animator { get; }
    List<OutfitPriceWidget> GetOutfitPriceWidgets();
    void Show();
    void Hide();
    void ShowPriceTagGraphics();
    void HidePriceTagGraphics();
    void ShowButtonGraphics();
    void HideButtonGraphics();
    void ActivateCurrencyAnimator();
    void DeactivateCurrencyAnimator();
}

/// <summary>An outfit's price as a small tag, which turns into a button while the outfit is highlighted.</summary>
public sealed class OutfitPurchaseButton : Component, IOutfitPurchaseButton
{
    [Authored]
    public List<OutfitPriceWidget> outfitPriceWidgets = [];

    [Authored, Required]
    public SceneObject priceTagPivot = null!;

    [Authored, Required]
    public SceneObject buttonPivot = null!;

    [Authored]
    public OutfitPurchaseCurrencyAnimator? outfitPurchaseCurrencyAnimator;

    /// <summary>Plays "TagToButton", "ButtonToTag" and "Purchased".</summary>
    [Authored]
    public ClipPlayer? animator;

    public event Action Pressed = delegate { };

    public bool IsShowingPriceTagGraphics => priceTagPivot.ActiveSelf;
    public bool IsShowingButtonGraphics => buttonPivot.ActiveSelf;
    public ClipPlayer? Animator => animator;

    public void Press() => Pressed();

    public List<OutfitPriceWidget> GetOutfitPriceWidgets() => [.. outfitPriceWidgets];

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void ShowPriceTagGraphics() => priceTagPivot.SetActive(true);

    public void HidePriceTagGraphics() => priceTagPivot.SetActive(false);

    public void ShowButtonGraphics() => buttonPivot.SetActive(true);

    public void HideButtonGraphics() => buttonPivot.SetActive(false);

    public void ActivateCurrencyAnimator() => outfitPurchaseCurrencyAnimator?.SceneObject.SetActive(true);

    public void DeactivateCurrencyAnimator() => outfitPurchaseCurrencyAnimator?.SceneObject.SetActive(false);
}

public interface IOutfitPriceWidget
{
    UISprite InventoryIcon { get; }
    void UpdateInventoryPrice(string text);
    void UpdateIapPrice(string text);
    void UpdateFree();
    void UpdateCustom(string customText);
}

/// <summary>A price in one of four forms: an item's amount, a store price, free, or another route's text.</summary>
public sealed class OutfitPriceWidget : Component, IOutfitPriceWidget
{
    [Authored, Required]
    public SceneObject inventoryPivot = null!;

    [Authored, Required]
    public UILabel inventoryCostLabel = null!;

    [Authored, Required]
    public UISprite inventoryIcon = null!;

    [Authored, Required]
    public SceneObject iapPivot = null!;

    [Authored, Required]
    public UILabel iapPriceLabel = null!;

    [Authored, Required]
    public SceneObject freePivot = null!;

    [Authored, Required]
    public SceneObject customPivot = null!;

    [Authored, Required]
    public UILabel customLabel = null!;

    public UISprite InventoryIcon => inventoryIcon;

    public void UpdateInventoryPrice(string text)
    {
        Only(inventoryPivot);
        inventoryCostLabel.text = text;
    }

    public void UpdateIapPrice(string text)
    {
        Only(iapPivot);
        iapPriceLabel.text = text;
    }

    public void UpdateFree() => Only(freePivot);

    public void UpdateCustom(string customText)
    {
        Only(customPivot);
        customLabel.text = customText;
    }

    private void Only(SceneObject pivot)
    {
        foreach (var each in new[] { inventoryPivot, iapPivot, freePivot, customPivot })
            each.SetActive(each == pivot);
    }
}
