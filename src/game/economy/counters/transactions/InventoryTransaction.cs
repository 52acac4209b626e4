/*
 * Grants items to the real inventory while the displayed amounts stand still. The constructor
 * pauses the visual inventory, Add gives each item and records it, and Animate plays the record
 * and then lifts the pause. A transaction that will not be animated must be released, or its pause
 * stays.
 */
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.VisualTransactions;

/// <summary>Gives items at once, and holds the counters still until it has been animated, as it must be.</summary>
public sealed class InventoryTransaction : InventoryItemTransaction
{
    private readonly IInventoryManager inventoryManager;
    private readonly IVisualInventory visualInventory;
    private bool holdsPause = true;

    public InventoryTransaction(IInventoryManager inventoryManager, IVisualInventory visualInventory)
    {
        (this.inventoryManager, this.visualInventory) = (inventoryManager, visualInventory);
        visualInventory.PauseUpdates();
    }

    public override void Add(ItemAmount item, string? analyticsTag)
    {
        // Adding a list ends up here too, item by item, so each one is both given and recorded.
        inventoryManager.Add(item.ItemId, item.Amount, analyticsTag);
        base.Add(item, analyticsTag);
    }

    public override IEnumerator Animate(Func<InventoryItem, Vector3> itemPositions)
    {
        // Registered ahead of the flight, so that the pause is lifted even if the fiber is ended
        // early.
        yield return new Fiber.OnExit(Release);
        yield return visualInventory.Animate(this, itemPositions);
    }

    public override void ReleaseWithoutAnimation() => Release();

    private void Release()
    {
        // One pause is matched by one unpause, however often Animate and ReleaseWithoutAnimation
        // are called.
        if (holdsPause)
            visualInventory.UnpauseUpdates();
        holdsPause = false;
    }
}

public sealed class InventoryTransactionFactory(IInventoryManager inventoryManager, IVisualInventory visualInventory)
    : IInventoryTransactionFactory
{
    public IInventoryItemTransaction CreateTransaction() => new InventoryTransaction(inventoryManager, visualInventory);
}
