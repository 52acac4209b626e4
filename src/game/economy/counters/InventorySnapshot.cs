/*
 * Holds a copy of the stock amounts and a count of open pauses; VisualInventory reads the copy
 * while frozen and compares it with the real amounts after the thaw, so the last unpause leaves it
 * in place.
 */
namespace CorvaneModules.GameCore.Inventory;

public interface IInventorySnapshot
{
    void CreateSnapshot();
    void PauseUpdates();
    void UnpauseUpdates();
    bool HasSnapshot();
    void AddItemToSnapshot(InventoryItem item, int amount);
    int GetSnapshotItemAmount(InventoryItem item);
}

/// <summary>The frozen amounts. Pauses nest, and the first one takes the copy.</summary>
public sealed class InventorySnapshot : IInventorySnapshot
{
    private Dictionary<string, int> inventorySnapshot = [];
    private int snapShotReferences;

    public void CreateSnapshot()
    {
        if (!HasSnapshot())
            inventorySnapshot = new(InventoryManager.Stock);
    }

    public void PauseUpdates()
    {
        CreateSnapshot();
        snapShotReferences++;
    }

    /// <summary>
    /// An unpause without a matching pause leaves the count at 0, so it cannot cancel a later
    /// pause.
    /// </summary>
    public void UnpauseUpdates() => snapShotReferences = Math.Max(0, snapShotReferences - 1);

    public bool HasSnapshot() => snapShotReferences > 0;

    public void AddItemToSnapshot(InventoryItem item, int amount) => inventorySnapshot[item] = amount;

    public int GetSnapshotItemAmount(InventoryItem item) => inventorySnapshot.GetValueOrDefault(item);
}
