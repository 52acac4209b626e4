/*
 * Turns the inventory entries of a grant into rewards and hands them to the shop manager in a
 * single call.
 */
using CorvaneModules.InAppPurchase.Data;

namespace CorvaneModules.GameItems;

/// <summary>Delivers a purchase's inventory amounts as if they were one item of the coin shop.</summary>
public sealed class InventorySupportedGameItems(IShopManager shopManager) : ISupportedGameItems
{
    public bool IsItemSupported(GameItem item) => item.ItemType == GameItem.InventoryType;

    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        // The registry passes the full list to each handler, so other kinds are dropped here.
        var rewards = items.Where(IsItemSupported).Select(item => new ItemAmount(item.ItemId, item.Amount)).ToList();
        if (rewards.Count == 0)
            return;
        // Purchase details go along only when there is a transaction; a grant without one passes
        // null.
        shopManager.HandleShopItemBought(
            new ShopItem
            {
                Rewards = rewards,
                CustomTag = "",
                Type = info?.AnalyticsTag,
            },
            info?.TransactionData is { } transaction
                ? new("", info.SessionId ?? "", transaction, PurchaseStatus.Succeeded)
                : null
        );
    }
}
