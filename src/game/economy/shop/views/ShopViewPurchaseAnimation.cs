/*
 * Plays the success sound, queues the pack's unlimited lives and double stars on the given
 * animator, then runs it from the pack's coin position. The extras are queued first so that the
 * same run includes them.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;

namespace Moravel.Shop;

public interface IShopViewPurchaseAnimation
{
    IEnumerator AnimatePurchasedItem(ShopViewItem item, IInventoryItemAnimator animator);
}

/// <summary>Flies a bought pack's coins, and its unlimited lives and double stars, from the pack into their counters.</summary>
public sealed class ShopViewPurchaseAnimation : IShopViewPurchaseAnimation
{
    public IEnumerator AnimatePurchasedItem(ShopViewItem item, IInventoryItemAnimator animator)
    {
        // Lets one step of the coroutine pass before the sound and the animation start.
        yield return null;
        UISetup.Instance.purchaseSuccessful.PlaySound();
        var shopItem = item.GetShopItem();
        if (shopItem.CustomTag == ShopInventoryTag.UnlimitedLives)
            animator.AddAnimatingItemTransaction(InventoryItem.UnlimitedLives, 1);
        if (shopItem.Amount(InventoryItem.DoubleStars) is > 0 and var stars)
            animator.AddAnimatingItemTransaction(InventoryItem.DoubleStars, stars);
        yield return animator.Animate(item.GetCoinSpawnPos());
    }
}
