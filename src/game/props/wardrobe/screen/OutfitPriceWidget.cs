/*
 * Shows a price by switching on the pivot of its form and filling the label under it. Each update
 * goes through Only, which turns the other forms off, so updates may come in any order and the
 * last one wins. The icon of an inventory price is not part of the update: the caller sets it
 * through InventoryIcon.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Wardrobes;

public interface IOutfitPriceWidget
{
    UISprite InventoryIcon { get; }
    void UpdateInventoryPrice(string text);
    void UpdateIapPrice(string text);
    void UpdateFree();
    void UpdateCustom(string customText);
}

/// <summary>A price in one of four forms: an item's amount, a store price, free, or another route's text.</summary>
[Authored]
public sealed class OutfitPriceWidget : Component, IOutfitPriceWidget
{
    public SceneObject inventoryPivot = null!;

    public UILabel inventoryCostLabel = null!;

    public UISprite inventoryIcon = null!;

    public SceneObject iapPivot = null!;

    public UILabel iapPriceLabel = null!;

    public SceneObject freePivot = null!;

    public SceneObject customPivot = null!;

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
        // Every pivot is set on each call, so no earlier form lingers: for freePivot the four get
        // false, false, true, false.
        foreach (var each in new[] { inventoryPivot, iapPivot, freePivot, customPivot })
            each.SetActive(each == pivot);
    }
}
