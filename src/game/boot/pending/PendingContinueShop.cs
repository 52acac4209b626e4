/*
 * Offers a single item, the continue, and sells it for coins from the inventory.
 */
using CorvaneModules.InAppPurchase.Data;

namespace Moravel.Pending;

/// <summary>A shop that sells only the continue.</summary>
public sealed class PendingContinueShop(IInventoryManager inventory) : IShopManager
{
    private readonly ShopItem item = new() { Type = ShopItemIdentifier.Continue, CurrencyPrice = 900 };

    public event Action<ShopItem> ShopItemBought = delegate { };

    /// <summary>
    /// Any other identifier gives null, which TrySpendCoins treats as not for sale.
    /// </summary>
    public ShopItem? GetShopItem(ShopItemIdentifier id) => id.value == item.Type ? item : null;

    public void HandleShopItemBought(ShopItem shopItem, PurchaseEventData? inAppPurchaseEventDataOrNull) { }

    public void TrySpendCoins(ShopItemIdentifier id, object? context, Action<bool> onComplete)
    {
        // The price itself is enough: 900 coins buy the continue, 899 do not and none are taken.
        var sold = GetShopItem(id) is not null && inventory.GetAmount(InventoryItem.Coin) >= item.CurrencyPrice;
        if (sold)
            inventory.ConsumeCoins(item.CurrencyPrice, item.Type);
        onComplete(sold);
    }
}
