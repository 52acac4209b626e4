/*
 * Builds a DefaultAnimator from the shared services and, if asked to initialize, subscribes it to
 * the inventory's changes; otherwise it plays only what callers queue.
 */
using CorvaneModules.PuzzleGame.Inventory;

namespace CorvaneModules.GameCore.Inventory;

/// <summary>Makes the item animators of a visual inventory.</summary>
public sealed class DefaultAnimatorFactory(
    IInventoryManager inventory,
    IUnlimitedItems unlimitedItems,
    IInventoryAnimationTracker tracker,
    IInventorySnapshot snapshot
)
{
    public IInventoryItemAnimator CreateAnimator(
        IVisualInventory visualInventory,
        IFlyingItemsAnimator? flyingItemsAnimator,
        Func<InventoryItem, int, bool>? filterFunction,
        bool reportInstantly,
        bool initialize
    )
    {
        var animator = new DefaultAnimator(
            visualInventory,
            inventory,
            unlimitedItems,
            tracker,
            flyingItemsAnimator,
            filterFunction ?? ((_, _) => true)
        );
        if (initialize)
        {
            // This must come before Listen, which may itself report a start to the same tracker.
            // While another animation is tracked, no new snapshot is made.
            if (!tracker.IsAnimating())
                snapshot.CreateSnapshot();
            animator.Listen(reportInstantly);
        }
        return animator;
    }
}
