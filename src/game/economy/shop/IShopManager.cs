using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.Results;

namespace Corvane;

/// <summary>Finds the configured shop items, takes coins for them and delivers them.</summary>
public interface IShopManager
{
    /// <summary>Raised after the item's rewards were added to the inventory.</summary>
    event Action<ShopItem> ShopItemBought;

    ShopItemMetaData? GetMetaDataForShopItem(ShopItem item);
    ShopItem? GetShopItem(ShopItemIdentifier id);
    ShopItem? GetShopItemFromFullIapIdentifier(string fullIdentifier);

    /// <summary>Delivers the shop item bought in the store.</summary>
    void HandleIapSuccess(InAppProduct product, IPurchaseResult result);

    void HandleShopItemBought(ShopItem shopItem, PurchaseEventData? inAppPurchaseEventDataOrNull);
    IEnumerable<ShopItem> ShopItemsWithCustomTag(string tag);
    IEnumerable<ShopItem> ShopItemsWithIAPForItems(InventoryItem itemId);
    void TrySpendCoins(ShopItem shopItem, object? context, Action<bool> onComplete);

    /// <summary>Buys the item, offering the coin shop first if coins are short.</summary>
    void TrySpendCoins(ShopItemIdentifier id, object? context, Action<bool> onComplete);

    /// <summary>Takes the coins, opening the coin shop first when they are short; grants nothing itself.</summary>
    IEnumerator PurchaseForCoins(ShopItem shopItem, object? context, Action<bool> onComplete);
}
