/*
 * Wires up the counters' layer: one tracker and one snapshot go to both VisualInventory and its
 * animator factory, since the two must agree on when the counters are frozen and at which amounts.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.UI;
using CorvaneModules.PuzzleGame.Inventory;

namespace CorvaneModules.GameCore.Inventory;

public sealed record InventorySystem(IVisualInventory VisualInventory) : ISystem;

/// <summary>Builds the layer between the inventory and the counters on screen.</summary>
public sealed class InventorySystemBuilder(
    IInventoryManager inventory,
    IUnlimitedItems unlimitedItems,
    IUIController uiController
) : SystemBuilder<InventorySystem>
{
    public override InventorySystem Build()
    {
        var targets = new RewardAreaModel();
        // Discarded here, but its handlers on the UI controller's events keep the targets up to
        // date.
        _ = new RewardAreaController(uiController, targets);
        var tracker = new InventoryAnimationTracker();
        var snapshot = new InventorySnapshot();
        return new(
            new VisualInventory(
                targets,
                inventory,
                snapshot,
                tracker,
                new(inventory, unlimitedItems, tracker, snapshot)
            )
        );
    }
}
