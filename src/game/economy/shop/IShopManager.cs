using CorvaneModules.InAppPurchase.Data;

namespace Corvane;

/// <summary>Finds the configured shop items, takes coins for them and delivers them.</summary>
public interface IShopManager
{
    /// <summary>Raised after the item's rewards were added to the inventory.</summary>
    event Action<ShopItem> ShopItemBought;

    ShopItem? GetShopItem(ShopItemIdentifier id);
    void HandleShopItemBought(ShopItem shopItem, PurchaseEventData? inAppPurchaseEventDataOrNull);

    /// <summary>Buys the item, offering the coin shop first if coins are short.</summary>
    void TrySpendCoins(ShopItemIdentifier id, object? context, Action<bool> onComplete);
}
