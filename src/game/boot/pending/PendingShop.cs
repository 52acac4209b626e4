/*
 * Provides a shop without items, for code that needs a shop manager: lookups give null and
 * purchases are refused.
 */
using CorvaneModules.Foundation;
using CorvaneModules.InAppPurchase.Data;

namespace Moravel.Pending;

public sealed record PendingShopSystem(IShopManager ShopManager) : ISystem;

/// <summary>Builds a shop that sells nothing.</summary>
public sealed class PendingShopBuilder : SystemBuilder<PendingShopSystem>
{
    public override PendingShopSystem Build() => new(new EmptyShop());

    private sealed class EmptyShop : IShopManager
    {
        public event Action<ShopItem> ShopItemBought = delegate { };

        public ShopItem? GetShopItem(ShopItemIdentifier id) => null;

        public void HandleShopItemBought(ShopItem shopItem, PurchaseEventData? inAppPurchaseEventDataOrNull) { }

        /// <summary>
        /// The callback is still invoked, before the method returns, so a caller waiting for the
        /// outcome is not left hanging.
        /// </summary>
        public void TrySpendCoins(ShopItemIdentifier id, object? context, Action<bool> onComplete) => onComplete(false);
    }
}
