/*
 * Buys a shop item, hands it out and animates its contents into the inventory counters. Purchase
 * sends the request and, once the shop calls back, distributes the goods and starts the animation
 * on the purchaser's own fiber. AnimatePurchasedItems runs the same animation for a caller that
 * handles the buying itself. Both end by raising PurchaseCompleted, which the out-of-moves
 * controller and closing reason listen to.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameItems;
using CorvaneModules.ShopItemPurchasing;

namespace Moravel.OutOfMovesQuickPurchases;

public interface IOutOfMovesQuickShopPurchaser
{
    /// <summary>Raised with the shop item's type once its items have flown in.</summary>
    event Action<string> PurchaseCompleted;

    IEnumerator AnimatePurchasedItems(ShopItem shopItem, Vector3 coinSpawnPosition);
    void Purchase(ShopItem shopItem, Vector3 coinSpawnPosition);
}

/// <summary>Buys the quick refill through the purchase entry, hands it out and flies its items into their counters.</summary>
public sealed class OutOfMovesQuickShopPurchaser(
    IShop shop,
    IVisualInventory visualInventory,
    ICompletedPurchases completedPurchases
) : IOutOfMovesQuickShopPurchaser
{
    public const string AnalyticsTag = "OutOfMovesQuickRefill";

    private readonly Fiber itemsAnimationFiber = new();

    public event Action<string> PurchaseCompleted = delegate { };

    public void Purchase(ShopItem shopItem, Vector3 coinSpawnPosition)
    {
        var items = shopItem
            .Rewards.Select(reward => new GameItem
            {
                ItemType = GameItem.InventoryType,
                ItemId = reward.ItemId,
                Amount = reward.Amount,
            })
            .ToList();
        var request = new PurchaseDTO(shopItem.FullIAPIdentifier ?? "", shopItem.CurrencyPrice, null, items);
        shop.Purchase(
            request,
            AnalyticsTag,
            () =>
            {
                // Goes on only if a completed purchase carries this tag; otherwise nothing is
                // handed out or animated, and PurchaseCompleted is not raised.
                if (!completedPurchases.GetAll().Exists(done => done.PurchaseInfo.AnalyticsTag == AnalyticsTag))
                    return;
                // Held from before the hand-out, so that the counters climb only as the items arrive.
                var animator = visualInventory.CreateAnimator();
                shop.DistributeCompletedPurchases();
                itemsAnimationFiber.Start(Animate(animator, shopItem, coinSpawnPosition));
            }
        );
    }

    /// <summary>
    /// Not an iterator itself, so the animator is created at the call, not at the first step. Call
    /// it before handing out the items, and run the result, which disposes the animator.
    /// </summary>
    public IEnumerator AnimatePurchasedItems(ShopItem shopItem, Vector3 coinSpawnPosition) =>
        Animate(visualInventory.CreateAnimator(), shopItem, coinSpawnPosition);

    private IEnumerator Animate(IInventoryItemAnimator animator, ShopItem shopItem, Vector3 coinSpawnPosition)
    {
        // Registered before the first wait, so that stopping the fiber mid-flight still disposes
        // the animator.
        yield return new Fiber.OnExit(animator.Dispose);
        UISetup.Instance.purchaseSuccessful.PlaySound();
        // Adds an unlimited-lives item to the flight when the shop item's tag names it; a null tag
        // adds nothing.
        if (shopItem.CustomTag?.Contains(ShopInventoryTag.UnlimitedLives, StringComparison.Ordinal) == true)
            animator.AddAnimatingItemTransaction(InventoryItem.UnlimitedLives, 1);
        yield return animator.Animate(coinSpawnPosition, reportStartAnimation: true);
        // Released before the event, so listeners that update or close the view run after the
        // animator has let go.
        animator.Dispose();
        PurchaseCompleted(shopItem.Type ?? "");
    }
}
