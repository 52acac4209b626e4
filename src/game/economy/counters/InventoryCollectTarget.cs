namespace CorvaneModules.GameCore.Inventory;

/// <summary>Marks the counter or icon that an item flies to.</summary>
[Authored]
public sealed class InventoryCollectTarget : Component
{
    public InventoryItem TypeToCollect;
}
