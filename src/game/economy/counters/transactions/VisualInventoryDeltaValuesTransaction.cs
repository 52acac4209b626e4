/*
 * Plays recorded amounts on the counters without touching the inventory, and pauses the counters'
 * updates only while the animation runs.
 */
using CorvaneModules.GameCore.Inventory;

namespace CorvaneModules.VisualTransactions;

/// <summary>Only shows the arrival of items that other code has given already.</summary>
public sealed class VisualInventoryDeltaValuesTransaction(IVisualInventory visualInventory) : InventoryItemTransaction
{
    public override IEnumerator Animate(Func<InventoryItem, Vector3> itemPositions)
    {
        visualInventory.PauseUpdates();
        // Set up right after the pause and before the flight, so an animation stopped halfway
        // still lifts it.
        yield return new Fiber.OnExit(visualInventory.UnpauseUpdates);
        yield return visualInventory.AnimateDeltaValues(this, itemPositions);
    }
}

public sealed class VisualInventoryDeltaValuesTransactionFactory(IVisualInventory visualInventory)
    : IInventoryTransactionFactory
{
    public IInventoryItemTransaction CreateTransaction() => new VisualInventoryDeltaValuesTransaction(visualInventory);
}
