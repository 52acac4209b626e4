/*
 * Looks up an item's metadata and lets it set the sprite or format the amount.
 */
using CorvaneModules.BriskUi;

namespace Corvane;

public interface IInventoryDisplayHelper
{
    void SetSpriteForItem(UISprite sprite, InventoryItem item);
    string GetFormattedQuantity(ItemAmount itemAmount);
}

/// <summary>Turns an item and an amount into an icon and a text.</summary>
public sealed class InventoryDisplayHelper(IInventoryManager inventory) : IInventoryDisplayHelper
{
    public void SetSpriteForItem(UISprite sprite, InventoryItem item)
    {
        // Without metadata the sprite keeps the picture it had; only the aspect setting below
        // still applies.
        inventory.GetMetaData(item)?.ConfigureSprite(sprite);
        sprite.KeepAspect = true;
    }

    /// <summary>
    /// An item without metadata gives an empty text.
    /// </summary>
    public string GetFormattedQuantity(ItemAmount itemAmount) =>
        inventory.GetMetaData(itemAmount.ItemId)?.FormattedQuantity(itemAmount.Amount) ?? "";
}
