/*
 * Animates the payment of coins and the loss of a life. Both methods create an animator, tie its
 * disposal to the end of the fiber, read the current amount and count down from it.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Shows what going on or giving up costs; the coins and the life themselves are taken elsewhere.</summary>
public sealed class LevelCostAnimation(
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    ILivesManager livesManager
)
{
    public IEnumerator SpendCoins(Vector3 position, int price)
    {
        var animator = visualInventory.CreateAnimatorWithoutStarting();
        // Registered before the animation runs, so that disposal does not depend on reaching the
        // method's end.
        yield return new Fiber.OnExit(animator.Dispose);
        // If the inventory reports 900 coins and the price is 100, the display runs from 900 to
        // 800.
        var coins = inventoryManager.GetAmount(InventoryItem.Coin);
        yield return animator.AnimateInventoryItem(position, InventoryItem.Coin, coins, coins - price, delegate { });
    }

    public IEnumerator LoseLife(Vector3 position, IButtonImpactAnimator? heart)
    {
        // Without a heart there is nothing to animate, and with unlimited lives no loss is shown.
        if (heart is null || livesManager.HasUnlimitedLives())
            yield break;
        var animator = visualInventory.CreateAnimatorWithoutStarting();
        yield return new Fiber.OnExit(animator.Dispose);
        var lives = inventoryManager.GetAmount(InventoryItem.Life);
        animator.AddAnimatingItem(InventoryItem.Life, lives, lives - 1, heart);
        yield return animator.Animate(position);
    }
}
