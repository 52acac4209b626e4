/*
 * Sells the player the same rewards again through a single store product. A caller shows the
 * price, passes the granted list to DoPurchase and waits for one of two events. The shop receives
 * the product id together with the items, and its completion callback picks the event to raise.
 */
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.ShopItemPurchasing;

namespace Moravel.CustomRewardFlows;

public interface IDoubleUpRewardsPurchaser
{
    event Action OnSuccessfulPurchase;

    /// <summary>The purchase was not made; true when the store failed it rather than the player declining.</summary>
    event Action<bool> OnPurchaseNotMade;

    void DoPurchase(List<ItemAmount> rewards);
    string GetPrice();
}

/// <summary>Buys the same rewards once more with the double-up product, through the purchase entry.</summary>
public sealed class DoubleUpRewardsPurchaser(IShop shop, IProducts products) : IDoubleUpRewardsPurchaser
{
    public string DoubleUpIAPID => "double_up_tier_1";
    public string AnalyticsTag => "DoubleUp";

    public event Action OnSuccessfulPurchase = delegate { };
    public event Action<bool> OnPurchaseNotMade = delegate { };

    /// <summary>
    /// Gives an empty string when the product is not found or has no formatted price, so callers
    /// never get null.
    /// </summary>
    public string GetPrice() => products.GetProductFromIdentifier(FullProductId(DoubleUpIAPID))?.FormattedPrice ?? "";

    public void DoPurchase(List<ItemAmount> rewards)
    {
        var items = rewards
            .Select(reward => new GameItem
            {
                ItemType = GameItem.InventoryType,
                ItemId = reward.ItemId,
                Amount = reward.Amount,
            })
            .ToList();
        // Captured by both callbacks: the completion callback reads it when it runs, so a store
        // failure is reported as true only if the failure callback came first.
        var storeFailed = false;
        shop.Purchase(
            new PurchaseDTO(FullProductId(DoubleUpIAPID), items),
            AnalyticsTag,
            succeeded =>
            {
                if (!succeeded)
                {
                    OnPurchaseNotMade(storeFailed);
                    return;
                }
                // Hands out before the event, so listeners run after the distribution call has
                // returned.
                shop.DistributeCompletedPurchases();
                OnSuccessfulPurchase();
            },
            () => storeFailed = true
        );
    }

    public static string FullProductId(string postfix) =>
        postfix.Length == 0 ? "" : InAppProductCorvaneInfo.IdentifierPrefix + postfix;
}
