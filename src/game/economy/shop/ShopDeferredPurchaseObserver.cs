using CorvaneModules.InAppPurchase;
using CorvaneModules.InAppPurchase.Data;
using CorvaneModules.InAppPurchase.DeferredPurchases;

namespace Corvane;

/// <summary>Delivers a shop item bought in the store whose answer came outside a running purchase.</summary>
public sealed class ShopDeferredPurchaseObserver(IShopManager shopManager, IProducts products)
    : IDeferredPurchaseObserver
{
    public bool IsPurchaseRelevantForObserver(PurchaseEventData purchase) =>
        shopManager.GetShopItemFromFullIapIdentifier(purchase.ProductIdentifier) is not null;

    public void GivePurchaseRewards(PurchaseEventData purchase) =>
        shopManager.HandleShopItemBought(
            shopManager.GetShopItemFromFullIapIdentifier(purchase.ProductIdentifier)!,
            purchase
        );

    public CompletedDeferredPurchase? GetCompletedPurchaseInfo(PurchaseEventData purchase) =>
        Describe(shopManager, products, purchase.ProductIdentifier);

    /// <summary>The notice of a shop item bought in the store: its product's title and the item's rewards.</summary>
    public static CompletedDeferredPurchase? Describe(IShopManager shopManager, IProducts products, string productId) =>
        shopManager.GetShopItemFromFullIapIdentifier(productId) is { } item
            ? new(
                productId,
                products
                    .GetConfigDefinedProducts()
                    .FirstOrDefault(product => product.CorvaneInfo.FullIdentifier == productId)
                    ?.Title
                    ?? "",
                item.Rewards,
                ""
            )
            : null;
}
