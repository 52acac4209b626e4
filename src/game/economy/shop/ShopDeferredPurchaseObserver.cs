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
        shopManager.GetShopItemFromFullIapIdentifier(purchase.ProductIdentifier) is { } item
            ? new(
                purchase.ProductIdentifier,
                products
                    .GetConfigDefinedProducts()
                    .FirstOrDefault(product => product.CorvaneInfo.FullIdentifier == purchase.ProductIdentifier)
                    ?.Title
                    ?? "",
                item.Rewards,
                ""
            )
            : null;
}
