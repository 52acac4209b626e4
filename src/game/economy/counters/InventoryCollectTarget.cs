namespace CorvaneModules.GameCore.Inventory;

/// <summary>Marks the counter or icon that an item flies to.</summary>
public sealed class InventoryCollectTarget : Component
{
    [Authored]
    public InventoryItem TypeToCollect;
}
